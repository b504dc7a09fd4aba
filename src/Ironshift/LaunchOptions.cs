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

    public string? UiDumpPath { get; init; }

    public bool FixedStep { get; init; }

    /// <summary>Play-testing keys in a mission.</summary>
    public bool Cheats { get; init; }

    /// <summary>A bot plays through the player's input.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The bot replays each level it wins instead of going on (a soak on one level's content).</summary>
    public bool HoldLevel { get; init; }

    public int? Mode { get; init; }

    public int? Level { get; init; }

    public int? Robot { get; init; }

    /// <summary>True when the command line starts straight into a mission.</summary>
    public bool StartsMission => Mode is not null || Level is not null || Robot is not null;

    public bool StoreDump { get; init; }

    /// <summary>Lint every scene's content instead of playing.</summary>
    public bool Lint { get; init; }

    public bool Help { get; init; }
}
