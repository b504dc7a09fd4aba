namespace Ironshift.Platform.Audio;

/// <summary>The mixer channels a sound plays on; each has its own volume under the master.</summary>
public enum AudioChannel
{
    Effects,
    Music,
    Voice,
    UI,
}
