/*
 * Checks the rules that set the modes apart: ranks and ad breaks in mode 6, the two zombie waves
 * in mode 5, missile strikes in mode 4, and the robot and drone counters. The tests drive the
 * GameManager by reporting kills or setting counters, then advance the host's clock and read the
 * HUD texts and screens. Much of the behaviour is delayed, so many checks come in pairs on either
 * side of a due time. Timers are tested alone and as the trigger that ends a match.
 */
using Ironshift.Game.Mission;
using Ironshift.Game.Presentation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Services;
using Ironshift.Platform.UI;
using Timer = Ironshift.Game.Presentation.Timer;

namespace Ironshift.Game.Tests.Mission;

public sealed class ModeRulesTests
{
    private static Text NewText(HeadlessHost host, string name) => host.Scene.CreateObject(name).AddComponent<Text>();

    /// <summary>
    /// Builds a mode 6 mission with the extra texts and screens that its rules write to, where
    /// totalKills is the number of rivals. They go in through the hud callback so that they exist
    /// before the fixture's first step.
    /// </summary>
    private static MissionFixture LastRobotStanding(int totalKills = 20) => new(mode: 6, totalKills: totalKills, hud: (u, scene) =>
    {
        u.totalAliveText = scene.CreateObject("totalAliveText").AddComponent<Text>();
        u.myRankText = scene.CreateObject("myRankText").AddComponent<Text>();
        u.rankScreen = scene.CreateObject("rankScreen", active: false);
        var panel = scene.CreateObject("AdBreakPanel", active: false);
        // The counter is a child of the panel, so tests reach the ad panel as the counter's
        // parent.
        u.adsPopupCounter = panel.CreateChild("adsPopupCounter").AddComponent<Text>();
        u.ContinueScreen = scene.CreateObject("ContinueScreen", active: false);
    });

    [Fact]
    public void A_rival_down_counts_the_standing_robots_on_the_hud_and_flies_the_rival_down_text_for_a_moment()
    {
        using var m = LastRobotStanding();
        m.Mission.textFlyAnim = m.Host.Scene.CreateObject("textFlyAnim", active: false);
        // The count covers the 20 rivals and the player, so one kill leaves 20 standing. The rank
        // is then 20 + 1 - 1 = 20.
        m.Mission.aliveEnemies = 21;

        m.Mission.showEnemyRobot();
        m.Mission.killingGangstarCount();

        Assert.Equal(("Total Alive: 20", 20, 1), (m.Hud.totalAliveText!.Content, m.Mission.currentRank, m.Mission.temp));
        Assert.True(m.Mission.textFlyAnim.ActiveSelf);
        m.Host.Advance(0.65f);
        Assert.False(m.Mission.textFlyAnim.ActiveSelf);
    }

    [Theory]
    [InlineData(15, false, 1)]
    [InlineData(14, true, 1)]
    [InlineData(16, false, 0)]
    public void The_final_rank_decides_the_result_and_the_top_15_open_the_next_level(int rank, bool won, int levelsDone)
    {
        using var m = LastRobotStanding();
        // Turns the rank formula round to get the kills needed: rank 15 takes 20 - 15 + 1 = 6
        // kills, and 20 + 1 - 6 gives 15 again.
        m.Mission.enemyCounter = 20 - rank + 1;
        // EvaluateRank saves the progress and returns the rank. The result is stored in
        // currentRank, which the rank screen shows.
        m.Mission.currentRank = m.Mission.EvaluateRank();

        m.Mission.StartRankScreen();
        // The checks at 2.4 and 2.6 seconds enclose the delay before the rank screen.
        m.Host.Advance(2.4f);
        Assert.False(m.Hud.rankScreen!.ActiveSelf);
        m.Host.Advance(0.2f);

        Assert.True(m.Hud.rankScreen.ActiveSelf);
        Assert.Equal(rank.ToString(System.Globalization.CultureInfo.InvariantCulture), m.Hud.myRankText!.Content);
        Assert.True(m.Mission.gameComplete);
        // Opening the next level and winning have different limits: rank 15 opens it but still
        // counts as a loss, while 14 does both.
        Assert.Equal(levelsDone, m.Int("LevelsDoneM6"));

        // The win or lose screen only comes up once the rank screen is closed.
        m.Hud.CloseRankScreen();
        m.Host.Step();
        Assert.Equal((won, !won), (m.Hud.gameWinScreen!.ActiveSelf, m.Hud.gameLoseScreen!.ActiveSelf));
        Assert.False(m.Hud.rankScreen.ActiveSelf);
    }

    [Fact]
    public void The_last_rival_down_brings_the_rank_screen_which_clears_the_hud_mutes_the_scene_and_removes_the_vehicles()
    {
        using var m = LastRobotStanding(totalKills: 2);
        var hudCanvas = m.Host.Scene.CreateObject("GamePlayCanvas");
        m.Hud.rankscreenClutter = [hudCanvas];
        m.Mission.activePlayer = m.Host.Scene.CreateObject("RobotPlayer");
        var car = m.Host.Scene.CreateObject("Traffic car");
        car.Tag = "Vehicle";
        var music = m.Host.Scene.CreateObject("Music").AddComponent<Ironshift.Platform.Audio.AudioSource>();
        var fanfare = m.Host.Scene.CreateObject("Fanfare");
        // The tag exempts this source from the mute, so the rank screen's own sound can play over
        // the silenced scene.
        fanfare.Tag = UIManager.RankAudioTag;
        var fanfareSource = fanfare.AddComponent<Ironshift.Platform.Audio.AudioSource>();

        m.Mission.killingGangstarCount();
        m.Mission.killingGangstarCount();
        // The ending comes in stages: the HUD and player are gone after about a second, and the
        // rank screen is up by 2.55 seconds.
        m.Host.Advance(1.05f);
        Assert.False(hudCanvas.ActiveSelf || m.Mission.activePlayer.ActiveSelf);
        m.Host.Advance(1.5f);

        Assert.True(m.Hud.rankScreen!.ActiveSelf);
        Assert.Equal((true, false), (music.Mute, fanfareSource.Mute));
        Assert.False(car.Exists());
        // Both rivals are down, so the rank is 2 + 1 - 2 = 1.
        Assert.Equal("1", m.Hud.myRankText!.Content);
    }

    [Theory]
    [InlineData(3, 5, 3)]
    [InlineData(3, 2, 2)]
    [InlineData(0, 7, 7)]
    public void The_best_rank_shown_on_the_rank_screen_is_kept_until_a_better_one(int stored, int rank, int shown)
    {
        using var m = LastRobotStanding();
        // A stored 0 means no rank yet, not the best one, so the case with 0 stored accepts 7.
        // Otherwise the lower number wins: 3 stays against 5 and gives way to 2.
        m.Host.Store.SetInt("MyRank0", stored);
        m.Mission.enemyCounter = 20 - rank + 1;
        m.Mission.EvaluateRank();

        var best = NewText(m.Host, "best");
        // The display is added after the rank is saved, so its first frame already finds the new
        // value. Its no of 0 selects the same level as MyRank0.
        m.Host.Scene.CreateObject("Display").AddComponent<Vorn_RankDisplay>(d => (d.no, d.text) = (0, best));
        m.Host.Step();

        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), best.Content);
    }

    [Theory]
    [InlineData(true, 10, true)]
    [InlineData(true, 20, true)]
    [InlineData(true, 9, false)]
    [InlineData(false, 10, false)]
    public void Every_tenth_rival_down_breaks_for_an_ad_when_the_network_is_there(bool network, int kills, bool adBreak)
    {
        // With 40 rivals, even 20 kills do not end the match, which would bring the rank screen
        // instead of the ad break.
        using var m = LastRobotStanding(totalKills: 40);
        Device.Of(m.Host).IsNetworkReachable = network;
        var player = m.Mission.activePlayer = m.Host.Scene.CreateObject("RobotPlayer");
        var panel = m.Hud.adsPopupCounter!.Object.Parent!;
        for (var i = 0; i < kills; i++)
            m.Mission.killingGangstarCount();

        m.Host.Advance(2.05f);
        Assert.Equal(adBreak, panel.ActiveSelf);
        if (!adBreak)
            return;
        // The break stops the game clock and hides the player, yet the countdown goes on, so it
        // has to run on real time.
        Assert.Equal((0f, false, "Showing Ad in 3 secs"), (m.Host.Clock.TimeScale, player.ActiveSelf, m.Hud.adsPopupCounter.Content));
        m.Host.Advance(2f);
        Assert.Equal("Showing Ad in 1 secs", m.Hud.adsPopupCounter.Content);
        // Together with the two seconds above this is 3.15 seconds after the first check, and the
        // panel is still up. A tenth later it must be gone.
        m.Host.Advance(1.15f);
        Assert.True(panel.ActiveSelf);
        m.Host.Advance(0.1f);
        Assert.False(panel.ActiveSelf);
        Assert.False(m.Hud.ContinueScreen!.ActiveSelf);
        // The continue screen follows the panel after a gap of its own, and the game stays stopped
        // until the player clicks it.
        m.Host.Advance(0.7f);
        Assert.True(m.Hud.ContinueScreen.ActiveSelf);

        m.Hud.OnContinueClick();
        Assert.Equal((1f, true, false), (m.Host.Clock.TimeScale, player.ActiveSelf, m.Hud.ContinueScreen.ActiveSelf));
    }

    [Fact]
    public void The_kill_that_ends_the_match_starts_nothing_of_the_ad_break_over_the_rank_screen()
    {
        // Ten rivals make the tenth kill both the one that calls for an ad break and the one that
        // ends the match.
        using var m = LastRobotStanding(totalKills: 10);
        Device.Of(m.Host).IsNetworkReachable = true;
        m.Mission.activePlayer = m.Host.Scene.CreateObject("RobotPlayer");
        var panel = m.Hud.adsPopupCounter!.Object.Parent!;
        for (var i = 0; i < 10; i++)
            m.Mission.killingGangstarCount();

        // Eight seconds cover the whole ad break, whose panel shows by about 2 seconds and whose
        // continue screen shows by about 6. Looking every second catches a panel that comes up
        // only for a while.
        for (var step = 0; step < 8; step++)
        {
            m.Host.Advance(1f);
            Assert.False(panel.ActiveSelf || m.Hud.ContinueScreen!.ActiveSelf);
        }
        Assert.True(m.Hud.rankScreen!.ActiveSelf);
        Assert.Equal(1f, m.Host.Clock.TimeScale);
    }

    [Fact]
    public void Zombie_level_one_counts_four_then_pauses_five_seconds_then_counts_six_and_wins_on_the_tenth()
    {
        using var m = new MissionFixture(mode: 5, totalKills: 10, hud: (u, scene) =>
        {
            u.remainingWaves = scene.CreateObject("remainingWaves").AddComponent<Text>();
            u.wavesRemainingTarget = scene.CreateObject("wavesRemainingTarget").AddComponent<Text>();
        });
        (m.Mission.zombieWave1, m.Mission.zombieWave2, m.Mission.totalZombies) = (4, 6, 10);
        var countdown = NewText(m.Host, "count");
        // The timer's object starts inactive, so its later activation shows that the mission
        // itself started the countdown.
        m.Mission.secondWaveTimer = m.Host.Scene.CreateObject("secondWaveTimer", active: false).AddComponent<SimpleTimer>(t => (t.timerText, t.showSecondsOnly) = (countdown, true));
        Assert.Equal("Waves: 0/2", m.Hud.remainingWaves!.Content);

        for (var i = 0; i < 3; i++)
            m.Mission.killingGangstarCount();
        Assert.Equal(("Waves: 0/2", "TARGET: 3/4"), (m.Hud.remainingWaves.Content, m.Hud.wavesRemainingTarget!.Content));

        // The test closes the spawner by hand, so when the flag is true again later, the mission
        // must have set it.
        m.Mission.spawnEnemies = false;
        m.Mission.killingGangstarCount();
        // The fourth kill completes the wave, but the target keeps showing 4/4 through the pause
        // and does not jump to the next wave.
        Assert.Equal(("Waves: 1/2", "TARGET: 4/4"), (m.Hud.remainingWaves.Content, m.Hud.wavesRemainingTarget.Content));
        m.Host.Advance(1.1f);
        // About 3.9 seconds of the five remain, and the timer drops the fraction, so it reads 03.
        Assert.Equal((true, "03"), (m.Mission.secondWaveTimer.Object.ActiveSelf, countdown.Content));
        // This makes 4.95 seconds of the pause, just too early for the spawner. The next 0.1
        // passes five seconds.
        m.Host.Advance(3.85f);
        Assert.False(m.Mission.spawnEnemies);
        m.Host.Advance(0.1f);
        Assert.True(m.Mission.spawnEnemies);
        // The target text and the countdown change slightly later than the spawner, so they get a
        // further quarter of a second.
        m.Host.Advance(0.25f);
        Assert.Equal("TARGET: 0/6", m.Hud.wavesRemainingTarget.Content);
        Assert.False(m.Mission.secondWaveTimer.Object.ActiveSelf);

        // Kills five to nine count from zero within the second wave, so the text reads 5/6
        // although nine have fallen. The tenth wins.
        for (var i = 0; i < 5; i++)
            m.Mission.killingGangstarCount();
        Assert.Equal(("Waves: 1/2", "TARGET: 5/6"), (m.Hud.remainingWaves.Content, m.Hud.wavesRemainingTarget.Content));
        Assert.False(m.Mission.gameComplete);
        m.Mission.killingGangstarCount();
        Assert.Equal(("Waves: 2/2", "TARGET: 6/6"), (m.Hud.remainingWaves.Content, m.Hud.wavesRemainingTarget.Content));
        Assert.True(m.Mission.gameComplete);

        // A straggler killed after the win still counts, but the target text stops at the wave's size.
        m.Mission.killingGangstarCount();
        Assert.Equal((11, "TARGET: 6/6"), (m.Mission.enemyCounter, m.Hud.wavesRemainingTarget.Content));
    }

    [Theory]
    [InlineData(247.5f, "04:07", false)]
    [InlineData(600f, "09:59", false)]
    [InlineData(65f, "01:04", false)]
    [InlineData(9.5f, "00:09", true)]
    public void The_match_clock_reads_minutes_and_seconds_and_turns_red_in_its_last_ten_seconds(float from, string shown, bool red)
    {
        using var host = HeadlessHost.ForTest();
        var text = NewText(host, "timerText");
        var timer = host.Scene.CreateObject("MatchTimer").AddComponent<SimpleTimer>(t => t.timerText = text);
        host.Step();

        timer.StartTimer(from);
        host.Step();

        // The step takes a little time off before the text is written, and fractions are dropped,
        // so 600 reads 09:59 and 65 reads 01:04. The colour is red at 9.5 but not yet at 65.
        Assert.Equal((shown, red), (text.Content, text.Color == CountdownTimer.Red));
        timer.showSecondsOnly = true;
        host.Step();
        // Seconds-only mode leaves out the minutes and the colon, so 04:07 becomes 07. The extra
        // step is too short to reach the next second.
        Assert.Equal(shown[3..], text.Content);
    }

    [Fact]
    public void When_the_match_clock_runs_out_the_player_is_ranked_once_and_the_rank_screen_comes()
    {
        using var m = LastRobotStanding();
        // Eight kills out of 20 give rank 20 + 1 - 8 = 13 when time runs out.
        m.Mission.enemyCounter = 8;
        var text = NewText(m.Host, "timerText");
        var timer = m.Host.Scene.CreateObject("MatchTimer").AddComponent<Timer>(t => t.timerText = text);
        m.Host.Step();

        timer.StartTimer(0.5f);
        // The clock passes its 0.5 seconds, and that alone must stop the timer, hide its text and
        // rank the player, since the test calls none of these itself.
        m.Host.Advance(0.6f);

        Assert.True(timer.stop);
        Assert.False(text.Object.ActiveSelf);
        Assert.Equal(13, m.Mission.currentRank);
        m.Host.Advance(2.6f);
        Assert.True(m.Hud.rankScreen!.ActiveSelf);
        Assert.Equal("13", m.Hud.myRankText!.Content);
    }

    [Fact]
    public void Strikes_follow_the_player_on_the_ground_and_stop_for_the_rest_of_the_mission_once_the_player_flies()
    {
        using var m = new MissionFixture(mode: 4);
        var marker = m.Host.Scene.CreateObject("missileSpawnCross", active: false);
        var beam = marker.CreateChild("beam", active: false);
        m.Mission.missileSpawnCross = marker;
        // Each list holds one point, so the marker's position tells which list a strike was taken
        // from.
        m.Mission.robotMissilePoints = [new(5f, 0f, 5f)];
        m.Mission.f1MissilePoints = [new(-8f, 0f, 2f)];
        // The three players are created alike except for their names, and the strikes must still
        // treat each one differently.
        var robot = m.Host.Scene.CreateObject("RobotPlayer");
        var racer = m.Host.Scene.CreateObject("F1Player");
        var jet = m.Host.Scene.CreateObject("JetPlayer");
        m.Mission.activePlayer = robot;

        m.Mission.StartSequence(m.Mission.MissilesSpawning());
        // The first strike comes at once, without a wait. The robot gets its own point and the
        // beam.
        m.Host.Step();
        Assert.Equal((true, true, new System.Numerics.Vector3(5f, 0f, 5f)), (marker.ActiveSelf, beam.ActiveSelf, marker.Transform.Position));

        m.Mission.activePlayer = racer;
        // A little over nine seconds is enough for the next strike, which uses the racer's point
        // and leaves the beam off.
        m.Host.Advance(9.05f);
        Assert.Equal((true, false, new System.Numerics.Vector3(-8f, 0f, 2f)), (marker.ActiveSelf, beam.ActiveSelf, marker.Transform.Position));

        m.Mission.activePlayer = jet;
        m.Host.Advance(9.05f);
        Assert.False(marker.ActiveSelf);
        // The jet ended the sequence for good and did not just skip a strike: back on the ground,
        // another nine seconds bring no marker.
        m.Mission.activePlayer = robot;
        m.Host.Advance(9.05f);
        Assert.False(marker.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(1, 2, true)]
    [InlineData(4, 0, false)]
    [InlineData(6, 0, true)]
    public void The_robot_counter_hides_on_career_and_mines_levels_without_robots(int mode, int robots, bool shown)
    {
        using var m = new MissionFixture(mode: mode, level: 2, hud: (u, scene) => u.robotCount = scene.CreateObject("robotCount"));
        var levels = m.Host.Scene.CreateObject("Levels");
        // The first level has robots in each case, so reading the wrong child would show the
        // counter where level 2 has none.
        levels.CreateChild("Level 1", active: false).AddComponent<LevelStats>(s => s.robotEnemy = 3);
        levels.CreateChild("Level 2", active: false).AddComponent<LevelStats>(s => s.robotEnemy = robots);
        m.Mission.levels = levels;

        m.Hud.ShowHideCount();

        Assert.Equal(shown, m.Hud.robotCount!.ActiveSelf);
    }

    [Fact]
    public void Last_robot_standing_says_on_pause_and_failure_what_opens_the_next_level()
    {
        // The texts must be handed over in the callback, because the message is written during the
        // fixture's start-up and the test calls nothing more.
        using var m = new MissionFixture(mode: 6, hud: (u, scene) => (u.pauseText, u.failText) = (scene.CreateObject("p").AddComponent<Text>(), scene.CreateObject("f").AddComponent<Text>()));

        Assert.Equal(("NEXT LEVEL WILL UNLOCK IF YOU RANK IN TOP 15", "NEXT LEVEL WILL UNLOCK IF YOU RANK IN TOP 15"), (m.Hud.pauseText!.Content, m.Hud.failText!.Content));
    }

    [Fact]
    public void The_drone_button_pops_every_forty_seconds_while_drones_fly_and_stops_with_the_last_drone()
    {
        using var m = new MissionFixture(mode: 1);
        var drone = m.Host.Scene.CreateObject("Drone");
        drone.Tag = UIManager.DroneTag;

        m.Hud.countDrone();
        // The second call must leave the count at 1: it counts the tagged drones that exist, not
        // the number of calls, and so can be repeated freely.
        m.Hud.countDrone();

        Assert.Equal((1, true), (m.Hud.drons, m.Hud.droneAir));
        Assert.True(m.Hud.IsScheduled(nameof(UIManager.DroneinAir)));
        drone.Remove();
        // The step lets the removal take effect, so the next count no longer finds the drone and
        // cancels the scheduled call.
        m.Host.Step();
        m.Hud.countDrone();
        Assert.Equal((0, false), (m.Hud.drons, m.Hud.droneAir));
        Assert.False(m.Hud.IsScheduled(nameof(UIManager.DroneinAir)));
    }
}
