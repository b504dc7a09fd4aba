using Ironshift.Platform.Core;

namespace Ironshift.Game.Playtest;

/// <summary>
/// Play-testing aids asked for on the command line; a normal start has none. With <paramref name="HoldLevel"/> the
/// bot replays the level it won instead of going on, so a long run plays the same content throughout.
/// </summary>
public sealed record PlaytestOptions(bool Cheats, bool Autoplay = false, bool HoldLevel = false)
{
    /// <summary>The options of this host, or none.</summary>
    public static PlaytestOptions Of(GameHost host) => host.Services.Find<PlaytestOptions>() ?? new PlaytestOptions(Cheats: false);
}
