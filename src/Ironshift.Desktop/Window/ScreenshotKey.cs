using Ironshift.Platform.Core;
using Raylib_cs;

namespace Ironshift.Desktop.Window;

/// <summary>
/// F12 saves the frame into the screenshots folder beside the saves. raylib's own F12 capture also drops a
/// numbered copy into the working folder; every such copy written since the press is removed once the frame is shown.
/// </summary>
internal sealed class ScreenshotKey
{
    // raylib names its copies by a count of its own, which need not match ours (a press on a frame that takes the
    // run's closing picture, a window opened before this one), so the copies are found by name pattern and age.
    private const string StrayPattern = "screenshot???.png";
    private static readonly TimeSpan _clockSlack = TimeSpan.FromSeconds(2);

    private DateTime? _pressedAt;

    /// <summary>True when F12 went down this frame.</summary>
    public bool Pressed()
    {
        if (!Raylib.IsKeyPressed(KeyboardKey.F12))
            return false;
        _pressedAt = WallClock.UtcNow;
        return true;
    }

    /// <summary>After the frame is shown: raylib has written its copy by now.</summary>
    public void RemoveStrayCopies()
    {
        if (_pressedAt is not { } pressedAt)
            return;
        _pressedAt = null;
        RemoveWrittenSince(Directory.GetCurrentDirectory(), pressedAt - _clockSlack);
    }

    /// <summary>Removes raylib's copies in the folder written at or after the time; older files of that name are someone else's.</summary>
    private static void RemoveWrittenSince(string folder, DateTime since)
    {
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder, StrayPattern))
            {
                if (File.GetLastWriteTimeUtc(path) >= since)
                    File.Delete(path);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove raylib's copy of the screenshot in {folder}: {error.Message}");
        }
    }
}
