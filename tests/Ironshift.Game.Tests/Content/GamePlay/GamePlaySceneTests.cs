/*
 * Runs the real gameplay scene through its main turns: briefing, level start, battle zone, pause
 * and defeat. Each test sets the level or mode first, since the scene takes its choice when it
 * loads, then acts through clicks, keys or the mission manager. A step follows each action so that
 * the scene can react before it is checked.
 */
using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Content.GamePlay;
using Ironshift.Game.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.Services.Analytics;

namespace Ironshift.Game.Tests.Content.GamePlay;

public sealed class GamePlaySceneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looks the robot up by tag on each call, so it works only after a scene holding one has
    /// loaded.
    /// </summary>
    private ThirdPersonController Robot() => _host.Scenes.FindWithTag(PlayerRobot.Tag)!.GetComponent<ThirdPersonController>()!;

    /// <summary>
    /// The manager is reached through its static instance, which is there to use only once the
    /// gameplay scene is loaded.
    /// </summary>
    private GameManager Mission() => GameManager.instance!;

    [Fact]
    public void The_robot_stands_on_the_levels_spawn_point_behind_its_briefing_and_walks_once_the_level_starts()
    {
        // The stored level counts from one and the manager's from zero. Level 3 therefore becomes
        // index 2 for the spawn point and the level object, while the briefing's name and the
        // label still say 3.
        _host.Store.SetInt("CurrentLevel", 3);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Advance(1f);

        Assert.Equal(2, Mission().levelNum);
        var spawn = Mission().PlayerPosition!.GetChild(2).Transform.Position;
        var start = Robot().Transform.Position;
        // Height is left out, since the robot may rest slightly above or below the marker.
        Assert.True(Vector2.Distance(new Vector2(spawn.X, spawn.Z), new Vector2(start.X, start.Z)) < 0.5f);
        Assert.True(Robot().IsGrounded);
        Assert.True(_host.FindByPath("InstructionCanvas/Card/Instructions/Instruction 3")!.ActiveInHierarchy);
        // Nothing may spawn while the briefing is up; the OK button is what starts the level.
        Assert.False(Mission().spawnEnemies);

        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Step();

        Assert.True(Mission().spawnEnemies && Mission().spawnMines);
        Assert.Same(Mission().levels!.GetChild(2), Mission().activeLevel);
        Assert.True(Mission().activeLevel!.ActiveSelf);
        Assert.Equal(Mission().levelStatsRef!.totalKills + 1, Mission().aliveEnemies);
        Assert.Equal("Level : 3", Mission().levelNumberText!.Content);
        Assert.False(Mission().InstructionCanvas!.ActiveSelf);
        // Taking the single event also checks that the start was reported exactly once.
        Assert.Equal("CareerMode3Started", AnalyticsRecorder.For(_host).Events.Single().Text);

        _host.Press(Key.W);
        _host.Advance(2f);
        _host.Release(Key.W);
        var walked = Robot().Transform.Position - start;
        // Over two seconds this accepts an average of 2.5 to 6 units a second, which leaves room
        // for speeding up and for the direction the camera gives.
        Assert.InRange(new Vector2(walked.X, walked.Z).Length(), 5f, 12f);
    }

    [Fact]
    public void The_battle_zone_has_no_briefing_picks_one_of_ten_spawn_points_and_starts_no_level()
    {
        // The mode is read from this static object, so it has to be in place before the scene
        // loads.
        LevelSelectionScript.instance = new LevelSelectionScript { modeNumber = 2 };
        _host.LoadScene(GameScenes.GamePlay);
        _host.Advance(1.5f);

        Assert.Equal("Battle ZONE", Mission().levelNumberText!.Content);
        Assert.True(Mission().GeneralCanvas!.ActiveSelf);
        Assert.False(Mission().InstructionCanvas!.ActiveSelf);
        Assert.Null(Mission().activeLevel);
        Assert.False(Mission().spawnEnemies);
        var position = Robot().Transform.Position;
        // The spawn is drawn at random, so any of the first ten points is accepted.
        var spawns = Enumerable.Range(0, 10).Select(i => Mission().PlayerPosition!.GetChild(i).Transform.Position);
        Assert.Contains(spawns, s => Vector2.Distance(new Vector2(s.X, s.Z), new Vector2(position.X, position.Z)) < 0.5f);
    }

    [Fact]
    public void Escape_pauses_the_mission_behind_the_pause_screen_and_resumes_it()
    {
        _host.Store.SetInt("CurrentLevel", 2);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step(2);
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Step();

        // Press and release each get a step of their own, so the key counts as one stroke and does
        // not toggle the pause twice.
        _host.Press(Key.Escape);
        _host.Step();
        _host.Release(Key.Escape);
        _host.Step();
        Assert.Equal(0f, _host.Clock.TimeScale);
        Assert.True(_host.FindByPath("PauseCanvas/pauseScreen")!.ActiveInHierarchy);

        Assert.True(_host.Click("PauseCanvas/pauseScreen/Card/SETTINGSButton"));
        _host.Step();
        Assert.True(_host.FindByPath("PauseCanvas/SettingsPanel")!.ActiveInHierarchy);

        // Resume is clicked with the settings panel still open, so it has to work without the
        // panel being closed first.
        Assert.True(_host.Click("PauseCanvas/pauseScreen/Card/RESUMEButton"));
        _host.Step();
        Assert.Equal(1f, _host.Clock.TimeScale);
        Assert.False(_host.FindByPath("PauseCanvas/pauseScreen")!.ActiveInHierarchy);
    }

    [Fact]
    public void Running_out_of_health_in_the_city_offers_the_revive_and_declining_shows_the_defeat_screen()
    {
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step(2);

        // The loss is large enough to empty the robot's health in one blow. Defeat is not shown
        // yet, because the revive offer comes first and has to be declined.
        Mission().ReducePlayerHealth(900f);
        _host.Step();
        Assert.True(_host.FindByPath("MissionOverlayCanvas/revivePanel")!.ActiveInHierarchy);

        Assert.True(_host.Click("MissionOverlayCanvas/revivePanel/Card/noThanks"));
        _host.Step();
        Assert.True(_host.FindByPath("ResultCanvas/gameLoseScreen")!.ActiveInHierarchy);
        Assert.Equal(1, _host.Store.GetInt("CDeaths"));
    }

    [Fact]
    public void Two_draws_in_a_row_never_repeat()
    {
        _host.LoadScene(GameScenes.GamePlay);
        // The 200 draws give 199 neighbouring pairs, and none may be equal. Values further apart
        // may repeat, as they must with so small a range.
        var draws = Enumerable.Range(0, 200).Select(_ => Mission().GetRandom(0, 3)).ToArray();
        Assert.All(draws.Zip(draws.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        // The upper bound is exclusive, so 5 is the only possible result here.
        Assert.Equal(5, Mission().GetRandom(5, 6));
    }
}
