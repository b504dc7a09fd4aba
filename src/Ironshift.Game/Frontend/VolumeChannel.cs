namespace Ironshift.Game.Frontend;

/// <summary>The volume rows of the settings panel: the master and one per sound channel.</summary>
public enum VolumeChannel
{
    Master,
    Music,
    Effects,
    Voice,
    UI,
}
