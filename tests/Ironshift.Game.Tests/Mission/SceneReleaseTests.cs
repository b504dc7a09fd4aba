using System.Runtime.CompilerServices;
using Ironshift.Game.Autoplay;
using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Mission;

/// <summary>A mission left for the next one is let go at once, not when the next one's pieces happen to replace it.</summary>
public sealed class SceneReleaseTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_mission_before_is_collected_as_soon_as_the_next_one_starts()
    {
        MissionChoices.Apply(_host, Modes.Career, level: 1, robot: 0);
        var before = PlayedMission();

        _host.LoadScene(GameScenes.GamePlay);
        _host.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(before.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PlayedMission()
    {
        _host.LoadScene(GameScenes.GamePlay);
        // Past the intro and the briefing, so the level itself is out.
        for (var t = 0f; t < 10f && !LevelStats.instance.Exists(); t += 0.1f)
        {
            _host.Click(Prompts.SkipIntro);
            _host.Click(Prompts.BriefingOk);
            _host.Advance(0.1f);
        }
        Assert.True(LevelStats.instance.Exists(), "the level never came out");
        return new WeakReference(GameManager.instance);
    }
}
