using Ironshift.Platform.Core;
using Raylib_cs;

namespace Ironshift.Desktop.Window;

/// <summary>Saves the frame being drawn as a PNG, before it is shown.</summary>
internal static class Screenshot
{
    /// <summary>Where the screenshot key saves a frame: a time-stamped file in the screenshots folder beside the saves.</summary>
    public static string NextPath(string dataFolder) =>
        Path.Combine(dataFolder, "screenshots", $"ironshift-{WallClock.Now:yyyyMMdd-HHmmss-fff}.png");

    public static void Save(string path)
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
            }
            else
            {
                Log.Error($"Could not save the screenshot to {full}.");
            }
        }
        catch (IOException error)
        {
            Log.Error($"Could not save the screenshot to {path}: {error.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
