using System.Runtime.CompilerServices;
using Ironshift.Game.Autoplay;
using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Game.Playtest;
using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Mission;

/// <summary>A mission left for the next one is let go at once, not when the next one's pieces happen to replace it.</summary>
public sealed class SceneReleaseTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Modes.Career)]
    [InlineData(Modes.LastRobotStanding)]
    public void The_mission_before_is_collected_as_soon_as_the_next_one_starts(int mode)
    {
        _host.Services.Set(new PlaytestOptions(Cheats: false, Autoplay: true));
        Autoplayer.AttachIfAsked(_host);
        MissionChoices.Apply(_host, mode, level: 1, robot: 0);
        var before = PlayedMission();

        _host.LoadScene(GameScenes.GamePlay);
        _host.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(before.IsAlive);
    }

    // The bot plays past the intro and into the fight, so the level, its gunners and its counters are all out.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PlayedMission()
    {
        _host.LoadScene(GameScenes.GamePlay);
        _host.Advance(20f);
        return new WeakReference(GameManager.instance);
    }
}
