using Ironshift.Platform.Core;
using Raylib_cs;

namespace Ironshift.Desktop.Window;

/// <summary>Saves the frame being drawn as a PNG, before it is shown.</summary>
internal static class Screenshot
{
    /// <summary>Where the screenshot key saves a frame: a time-stamped file in the screenshots folder beside the saves.</summary>
    public static string NextPath(string dataFolder) =>
        Path.Combine(dataFolder, "screenshots", $"ironshift-{WallClock.Now:yyyyMMdd-HHmmss-fff}.png");

    /// <summary>Saves the frame; false (logged) when the file could not be written.</summary>
    public static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Write beside the target and move it in, so a reader never sees half a file.
            var partial = full + ".partial.png";
            if (Raylib.ExportImage(image, partial))
            {
                File.Move(partial, full, overwrite: true);
                Log.Info($"Screenshot {image.Width}x{image.Height} saved to {full}.");
                return true;
            }
            Log.Error($"Could not save the screenshot to {full}.");
            File.Delete(partial);
            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the screenshot to {path}: {error.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
