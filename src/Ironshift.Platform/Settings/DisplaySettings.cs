namespace Ironshift.Platform.Settings;

/// <summary>How the window looks.</summary>
public enum DisplayMode
{
    Windowed,
    Borderless,
    Fullscreen,
}

/// <summary>Window mode, size and pacing.</summary>
public sealed class DisplaySettings
{
    public DisplayMode Mode { get; set; } = DisplayMode.Windowed;

    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public bool VSync { get; set; } = true;

    /// <summary>Frames per second at most; 0 means no cap.</summary>
    public int FrameCap { get; set; } = 60;
}
