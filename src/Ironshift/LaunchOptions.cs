using Ironshift.Desktop.Window;
using Ironshift.Platform.Core;

namespace Ironshift;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public float? Seconds { get; init; }

    public string? Scene { get; init; }

    public int? Seed { get; init; }

    public string? DataDir { get; init; }

    public LogLevel LogLevel { get; init; } = LogLevel.Info;

    public WindowSize? Window { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool StoreDump { get; init; }

    public bool Help { get; init; }
}
