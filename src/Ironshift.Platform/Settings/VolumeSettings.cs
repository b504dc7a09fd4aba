using Ironshift.Platform.Audio;

namespace Ironshift.Platform.Settings;

/// <summary>Volumes 0..1: the master and one per channel.</summary>
public sealed class VolumeSettings
{
    public float Master { get; set; } = 1f;

    public float Music { get; set; } = 0.8f;

    public float Effects { get; set; } = 1f;

    public float Voice { get; set; } = 1f;

    public float UI { get; set; } = 1f;

    /// <summary>The channel's volume times the master.</summary>
    public float Of(AudioChannel channel) => Master * channel switch
    {
        AudioChannel.Music => Music,
        AudioChannel.Voice => Voice,
        AudioChannel.UI => UI,
        _ => Effects,
    };
}
