/*
 * Plays whole career levels in the real gameplay scene to show they can be won by fighting alone.
 * The choices and progress are stored before the scene loads, the opening cards are clicked away,
 * and PlayerHands then fights until the mission reports completion.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Player;

public sealed class CareerByFightingTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);


    public void Dispose() => _host.Dispose();

    // The gunners come from the city's spawner, one at a time near the robot; level 6 adds robots, a drone and an armed car.
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void A_career_level_is_won_by_walking_up_to_the_gunners_the_spawner_lets_out_and_striking_with_power_1(int level)
    {
        MissionChoices.Apply(_host, Modes.Career, level: level, robot: 0);
        // Earlier levels count as done, so the win has to raise the counter from level - 1 to
        // level.
        _host.Store.SetInt(StoreKeys.LevelsDone, level - 1);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Advance(0.5f);
        // Only the first level opens on the fly-over.
        Assert.Equal(level == 1, _host.Click("cutscene/SkipButton"));
        _host.Step();
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Advance(1f);
        var mission = GameManager.instance!;

        // The limit of 240, counted in tenths, ends a fight that can't be won, and the assertion
        // below then reports the kills reached.
        for (var t = 0f; t < 240f && !mission.gameComplete; t += 0.1f)
            PlayerHands.FightNearestGunner(_host, mission);
        PlayerHands.LetGo(_host);

        Assert.True(mission.gameComplete, $"{mission.enemyCounter} of {mission.levelStatsRef!.totalKills} down");
        Assert.True(mission.enemyCounter >= mission.levelStatsRef!.totalKills);
        // The win screen comes after the celebration and any ending, so time is left for them.
        _host.Advance(40f);
        Assert.True(_host.FindByPath("ResultCanvas/gameWinScreen")!.ActiveInHierarchy);
        Assert.Equal(level, _host.Store.GetInt(StoreKeys.LevelsDone));
    }

}
