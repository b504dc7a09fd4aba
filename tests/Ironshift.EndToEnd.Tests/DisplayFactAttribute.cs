namespace Ironshift.EndToEnd.Tests;

/// <summary>A test that needs a real window; skipped, saying why, when there is no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
            Skip = "No display: DISPLAY is not set. Run the end-to-end tests under xvfb-run or on a desktop.";
    }
}
