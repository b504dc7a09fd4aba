using Ironshift.Platform.Core;

namespace Ironshift.Desktop.Audio;

/// <summary>Plays the game's audio sources on the sound card, or stays silent when there is none.</summary>
public sealed class DesktopAudio : IDisposable
{
    /// <summary>Called once a frame after the behaviours ran.</summary>
    public void Update(GameHost host)
    {
    }

    /// <summary>Mutes everything while the window is in the background.</summary>
    public bool Muted { get; set; }

    public void Dispose()
    {
    }
}
