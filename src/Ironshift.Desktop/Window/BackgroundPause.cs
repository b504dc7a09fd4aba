using Ironshift.Platform.Core;

namespace Ironshift.Desktop.Window;

/// <summary>
/// Holds game time at 0 while the window is in the background and gives the game back its own time scale after.
/// A window that never had the focus (a bare X server) does not count as in the background.
/// </summary>
public sealed class BackgroundPause
{
    private bool _hadFocus;
    private bool _paused;
    private float _resumeScale = 1f;

    public bool Paused => _paused;

    /// <summary>Called before every frame; returns true while sound should be muted.</summary>
    public bool Update(GameClock clock, bool inBackground)
    {
        if (!inBackground)
            _hadFocus = true;
        var pause = inBackground && _hadFocus;
        if (pause)
        {
            // The game may change its time scale while we hold it; keep its latest wish for later.
            if (!_paused || clock.TimeScale != 0f)
                _resumeScale = clock.TimeScale;
            if (!_paused)
                Log.Info("Window in the background: game paused and muted.");
            _paused = true;
            clock.TimeScale = 0f;
        }
        else if (_paused)
        {
            _paused = false;
            clock.TimeScale = _resumeScale;
            Log.Info("Window back in front: game resumed.");
        }
        return _paused;
    }
}
