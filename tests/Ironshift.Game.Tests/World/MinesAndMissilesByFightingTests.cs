/*
 * Plays level 1 of the mines-and-missiles mode through the registered game scenes, from opening
 * the mission to the win screen. Each round of the loop lets PlayerHands fight the nearest gunner,
 * then samples the mines and strike missiles present. Once the mission is complete, the test
 * checks those samples, waits for the result screen and reads the saved level count.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Progress;
using Ironshift.Game.Tests.Mission;
using Ironshift.Game.Tests.Player;
using Ironshift.Game.World.Hazards;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.World;

public sealed class MinesAndMissilesByFightingTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    // Mines are laid around the robot and strikes fall near it all the while; the robot fights through them.
    [Fact]
    public void Mines_and_missiles_level_1_is_won_by_fighting_the_gunners_the_spawner_lets_out_among_real_mines_and_strikes()
    {
        var mission = _host.OpenMission(Modes.MinesAndMissiles, level: 1);
        var (mostMines, strikes) = (0, 0);

        for (var t = 0f; t < 300f && !mission.gameComplete; t += 0.1f)
        {
            PlayerHands.FightNearestGunner(_host, mission);
            mostMines = Math.Max(mostMines, _host.Scene.FindComponents<LandMine>().Count);
            // Counts rounds in which a strike missile was present, not missiles: one seen in five
            // rounds adds 5. Only zero or more than zero matters below.
            strikes += _host.Scene.FindComponents<MissileMover>().Count(static m => m.Object.Name == "StrikeMissile") > 0 ? 1 : 0;
        }
        PlayerHands.LetGo(_host);

        Assert.True(mission.gameComplete, $"{mission.enemyCounter} of {mission.levelStatsRef!.totalKills} down, {mission.points} points, health {mission.playerHealth}");
        Assert.InRange(mostMines, 1, AIContoller.manager!.maxMines);
        Assert.True(strikes > 0);
        _host.Advance(40f);
        Assert.True(_host.FindByPath("ResultCanvas/gameWinScreen")!.ActiveInHierarchy);
        Assert.Equal(1, _host.Store.GetInt(StoreKeys.LevelsDoneM4));
    }
}
