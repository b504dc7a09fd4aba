/*
 * Plays each mode's opening in the real game-play scene, through intro, briefing and first moments
 * of play, and checks the rules that mode sets up, together with the bonus robot offer. Tests
 * choose mode, level and robot through MissionChoices.Apply, load the scene, and then advance time
 * or click as a player would. Intros are tested both skipped and left to run, because each way
 * must end in one briefing. Mission and Showing read the live scene on every call, so they stay
 * valid across reloads and after an intro has been removed.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Content.GamePlay;
using Ironshift.Game.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;
using Timer = Ironshift.Game.Presentation.Timer;

namespace Ironshift.Game.Tests.Content.GamePlay;

public sealed class ModeScenesTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looks the manager up on each call instead of keeping it, so a test that loads the scene
    /// twice never reads the earlier one.
    /// </summary>
    private static GameManager Mission() => GameManager.instance!;

    private bool Showing(string path) => _host.FindByPath(path) is { ActiveInHierarchy: true };

    [Fact]
    public void Skipping_the_career_intro_removes_it_and_the_briefing_shows_once_even_after_the_fly_over_would_have_ended()
    {
        MissionChoices.Apply(_host, 1, 1, 0);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Advance(1f);
        Assert.True(Showing("cutscene/cutsceneInstruction"));
        Assert.False(Showing("InstructionCanvas"));
        Assert.Equal("CutsceneCamera", Camera.MainOf(_host)!.Object.Name);

        Assert.True(_host.Click("cutscene/SkipButton"));
        _host.Step();

        Assert.Null(_host.FindByPath("cutscene"));
        // Removing the intro's objects is not enough: a routine left running would bring up the
        // briefing a second time when the fly-over is due to end.
        Assert.False(Mission().cutsceneCo!.IsRunning);
        Assert.True(Showing("InstructionCanvas/Card/Instructions/Instruction 1"));
        // The view has to return from the intro's camera to the one that follows the robot.
        Assert.Same(Mission().robotCamera, Camera.MainOf(_host)!.Object);
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        // Waits a full fly-over length after the skip, so a late ending would show up as a
        // reopened briefing.
        _host.Advance(ModeCutscenes.FlyoverSeconds);
        Assert.False(Showing("InstructionCanvas"));
        Assert.True(Mission().spawnEnemies);
    }

    [Fact]
    public void The_career_intro_left_to_play_ends_on_its_own_with_the_briefing()
    {
        MissionChoices.Apply(_host, 1, 1, 0);
        _host.LoadScene(GameScenes.GamePlay);
        // Stops half a second short of the end, and the next advance goes half a second past it,
        // which pins the moment the intro gives way.
        _host.Advance(ModeCutscenes.FlyoverSeconds - 0.5f);
        Assert.False(Showing("InstructionCanvas"));

        _host.Advance(1f);

        Assert.Null(_host.FindByPath("cutscene"));
        Assert.True(Showing("InstructionCanvas/Card/okButton"));
        Assert.Equal("Level : 1", Mission().levelNumberText!.Content);
    }

    [Fact]
    public void The_arena_intro_offers_skip_from_its_second_viewing_and_escape_skips_it_to_the_briefing()
    {
        MissionChoices.Apply(_host, 6, 3, 0);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step(2);
        Assert.False(Showing("CutsceneObj/SkipButton"));

        // Loading again in the same host makes this the second viewing, which is when the skip
        // button is offered.
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step(2);
        Assert.True(Showing("CutsceneObj/SkipButton"));
        _host.Press(Platform.Input.Key.Escape);
        _host.Step();
        _host.Release(Platform.Input.Key.Escape);
        _host.Step();

        // The same Escape must not also open the pause screen.
        Assert.False(Showing("CutsceneObj") || Showing("CutsceneObj2") || Showing("PauseCanvas/pauseScreen"));
        Assert.True(Showing("InstructionCanvas/Card/Instructions/Instruction 3"));
        // Longer than the whole intro of about 29 seconds, so a skipped intro that still ran on
        // would have disturbed the briefing by now.
        _host.Advance(30f);
        Assert.True(Showing("InstructionCanvas/Card/Instructions/Instruction 3"));
    }

    [Fact]
    public void Last_robot_standing_on_level_3_shows_the_arena_then_the_briefing_and_starts_a_1500_second_clock()
    {
        MissionChoices.Apply(_host, 6, 3, 0);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step(2);
        Assert.True(Showing("CutsceneObj"));
        // The first shot gives way to the second after about 10 seconds, and 18.9 more end that
        // one, 29.1 in all. The pair is compared at once, so a gap or an overlap between the shots
        // fails.
        _host.Advance(10.2f);
        Assert.Equal((false, true), (Showing("CutsceneObj"), Showing("CutsceneObj2")));
        _host.Advance(18.9f);
        Assert.False(Showing("CutsceneObj2"));
        Assert.True(Showing("InstructionCanvas/Card/Instructions/Instruction 3"));

        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Step();

        var timer = _host.Scenes.FindComponent<Timer>()!;
        Assert.Equal((1500f, false), (timer.totalTime, timer.stop));
        Assert.True(Showing("GamePlayCanvas/timebar"));
        Assert.True(Showing("GamePlayCanvas/totalAlive"));
        Assert.Equal("Total Alive: 25", UIManager.instance!.totalAliveText!.Content);
    }

    [Fact]
    public void The_zombie_mode_sizes_its_waves_before_the_briefing_shows_its_target()
    {
        MissionChoices.Apply(_host, 5, 2, 0);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step(2);

        // The waves add up: 5 + 8 = 13. The target counts only the first wave, 0/5, while the
        // briefing names both, so the sizes must be settled before either text is written.
        Assert.Equal((5, 8, 13), (Mission().zombieWave1, Mission().zombieWave2, Mission().totalZombies));
        Assert.Equal("TARGET: 0/5", UIManager.instance!.wavesRemainingTarget!.Content);
        Assert.Contains("5 zombies and then 8", _host.FindByPath("InstructionCanvas/Card/Instructions/Instruction 2/Briefing")!.GetComponent<Ironshift.Platform.UI.Text>()!.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void The_third_person_mode_plays_its_preset_level_with_the_pilot_and_wins_on_its_points()
    {
        MissionChoices.Apply(_host, 3, 1, 0);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step(2);
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Step();

        var stats = Mission().levelStatsRef!;
        // The active level has to be the very object that carries the stats, since the points
        // needed to win are read from it below.
        Assert.Same(stats.Object, Mission().activeLevel);
        Assert.True(Mission().activeLevel!.ActiveSelf);
        Assert.True(Mission().activePlayer!.ActiveInHierarchy);
        Assert.False(Showing("GamePlayCanvas/RobotControls/PowerRowTop"));

        // Exactly the needed points are enough to win. The check is called directly, so the test
        // does not wait for the game to make it.
        Mission().AddPoints(stats.points);
        Mission().CheckGameOver();
        Assert.True(Mission().gameComplete);
    }

    /// <summary>
    /// Each case changes one thing from the first: a claim already made hides the offer, and so
    /// does a mode other than career.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(4, 0, false)]
    public void The_bonus_robot_offer_shows_in_career_missions_until_it_is_claimed(int mode, int claimed, bool shown)
    {
        // Written before the load, so the scene starts with the claim already known.
        _host.Store.SetInt("velmora.robot2", claimed);
        MissionChoices.Apply(_host, mode, 2, 0);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step(2);
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Step();

        Assert.Equal(shown, Showing("GamePlayCanvas/rewardBtn"));
    }

    [Fact]
    public void Claiming_the_bonus_robot_in_a_mission_dresses_the_player_in_its_skin_and_plays_on()
    {
        // The first claim opens ten minutes after the button was first shown.
        StoreDates.Write(_host.Store, StoreKeys.LastClaimed, WallClock.Now.AddMinutes(-11));
        MissionChoices.Apply(_host, 1, 2, 0);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step(2);
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Step(2);

        Assert.True(_host.Click("GamePlayCanvas/rewardBtn/BonusButton"));
        _host.Step();
        // The open offer stops the clock, and taking the robot has to start it again.
        Assert.Equal(0f, _host.Clock.TimeScale);
        var offer = _host.Scenes.FindComponent<BonusReward>()!;
        Assert.True(offer.panel!.ActiveInHierarchy);

        offer.TryNow();
        _host.Step();

        Assert.Equal(1f, _host.Clock.TimeScale);
        Assert.Equal(1, _host.Store.GetInt("velmora.robot2"));
        // The skin must change on every body renderer in the running mission, not only in the
        // store for the next one.
        Assert.All(Mission().RobotBody, r => Assert.Contains(r.Material, Mission().RobotMat2));
    }
}
