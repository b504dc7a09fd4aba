using Ironshift.Platform.Core;
using Raylib_cs;

namespace Ironshift.Desktop.Window;

/// <summary>
/// F12 saves the frame into the screenshots folder beside the saves. raylib's own F12 capture also drops a
/// numbered copy into the working folder; that copy is removed once it is written.
/// </summary>
internal sealed class ScreenshotKey
{
    private int _presses;
    private string? _strayCopy;

    /// <summary>Where to save this frame, when the key was pressed.</summary>
    public string? Requested(string dataFolder)
    {
        if (!Raylib.IsKeyPressed(KeyboardKey.F12))
            return null;
        _strayCopy = Path.GetFullPath($"screenshot{_presses++:000}.png");
        return Screenshot.NextPath(dataFolder);
    }

    /// <summary>After the frame is shown: raylib has written its copy by now.</summary>
    public void RemoveStrayCopy()
    {
        if (_strayCopy is not { } path)
            return;
        _strayCopy = null;
        try
        {
            // Only a file written just now is raylib's; an older one of the same name is someone else's.
            if (File.Exists(path) && WallClock.UtcNow - File.GetLastWriteTimeUtc(path) < TimeSpan.FromSeconds(10))
                File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove raylib's copy of the screenshot at {path}: {error.Message}");
        }
    }
}
