using Ironshift.Platform.Core;

namespace Ironshift.Game.Playtest;

/// <summary>Play-testing aids asked for on the command line; a normal start has none.</summary>
public sealed record PlaytestOptions(bool Cheats, bool Autoplay = false)
{
    /// <summary>The options of this host, or none.</summary>
    public static PlaytestOptions Of(GameHost host) => host.Services.Find<PlaytestOptions>() ?? new PlaytestOptions(Cheats: false);
}
