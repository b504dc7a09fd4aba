namespace Ironshift.Desktop;

/// <summary>How long a windowed run lasts and what it leaves behind.</summary>
public sealed record DesktopRun
{
    /// <summary>Frames to run before stopping; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Real seconds to run before stopping.</summary>
    public float? Seconds { get; init; }

    /// <summary>Where to save the last frame as a PNG.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds of game time each frame advances whatever the real frame took; null uses the real frame time.</summary>
    public float? FixedFrameTime { get; init; }

    /// <summary>Called after every frame (the UI dump, which writes itself only when it changes).</summary>
    public Action? AfterEachFrame { get; init; }
}
