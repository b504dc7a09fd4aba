using System.Globalization;
using System.Text;
using Ironshift.Game.Autoplay;
using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Game.Playtest;
using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.Playtest;

/// <summary>A seeded headless run is the same run every time, so a win table over seeds means something.</summary>
public sealed class SeededRunTests
{
    [Fact]
    public void Two_runs_of_one_seed_end_with_every_body_in_the_same_place()
    {
        var first = Play(seed: 7);
        var second = Play(seed: 7);

        Assert.Equal(first, second);
    }

    // The bot on career level 2 for a minute: gunners, traffic, pedestrians and physics all take part.
    private static string Play(int seed)
    {
        using var host = HeadlessHost.ForTest(seed, GameScenes.Register);
        host.Services.Set(new PlaytestOptions(Cheats: false, Autoplay: true));
        Autoplayer.AttachIfAsked(host);
        MissionChoices.Apply(host, Modes.Career, level: 2, robot: 0);
        host.LoadScene(GameScenes.GamePlay);
        host.Advance(60f);

        var mission = GameManager.instance!;
        var state = new StringBuilder().Append(CultureInfo.InvariantCulture, $"{mission.enemyCounter} down, complete {mission.gameComplete}, health {mission.playerHealth}\n");
        foreach (var body in host.Scene.FindComponents<Rigidbody>())
            state.Append(CultureInfo.InvariantCulture, $"{body.Object.Path} {body.Position:R} {body.Velocity:R}\n");
        return state.ToString();
    }
}
