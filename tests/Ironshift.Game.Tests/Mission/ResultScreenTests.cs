/*
 * Checks what follows the end of a mission: payment and records, the ending cutscenes, the
 * progression bar, and the way out through the loading screen. Most tests build a MissionFixture
 * through the Mission helper, which fills in the HUD parts those paths touch, then call one
 * UIManager method and move the host's clock. Waits are checked by stopping just before and just
 * after the moment something should change, so the order and size of the advances matter. The last
 * test needs no mission and drives VictoryCam on a bare host.
 */
using System.Globalization;
using Ironshift.Game.Mission;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;
using Ironshift.Platform.Services.Analytics;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Mission;

public sealed class ResultScreenTests
{
    private static Text NewText(MissionFixture m, string name) => m.Host.Scene.CreateObject(name).AddComponent<Text>();

    // The result screen's texts, the banner, the three endings, the progression bar and the loading bar.
    private static MissionFixture Mission(int mode = 1, int level = 3, int cashReward = 500)
    {
        var m = new MissionFixture(mode: mode, level: level, cashReward: cashReward);
        var hud = m.Hud;
        hud.totalCashText = NewText(m, "Total");
        hud.levelCashReward = NewText(m, "CashRewardLine");
        hud.objectivePanel = NewText(m, "Objective");
        hud.victoryCanvas = m.Host.Scene.CreateObject("victoryCanvas", active: false);
        hud.CutsceneEnd = m.Host.Scene.CreateObject("CutsceneEnd", active: false);
        // The cutscene tests find an ending by its child index, so these three must stay in order
        // and start inactive.
        for (var i = 0; i < 3; i++)
            hud.CutsceneEnd.CreateChild($"Ending {i}", active: false);
        hud.mainCamera = m.Host.Scene.CreateObject("Main Camera");
        hud.progressionPanel = m.Host.Scene.CreateObject("progressionPanel", active: false);
        hud.progressionAmount = NewText(m, "progressionAmount");
        hud.progressionFill = m.Host.Scene.CreateObject("progressionFill").AddComponent<Image>();
        hud.progressionSprite = m.Host.Scene.CreateObject("progressionSprite").AddComponent<Image>();
        // Step i has the text "step i" and the number 10 * (i % 10), a percentage: step 5 fills
        // the bar to 0.5 and step 9 to 0.9.
        for (var i = 0; i < 15; i++)
        {
            hud.progressionText.Add($"step {i}");
            hud.progressionReward.Add(null);
            hud.progressionNumber.Add(10f * (i % 10));
        }
        hud.loadingScreen = m.Host.Scene.CreateObject("loadingScreen", active: false);
        hud.LoadingFiller = m.Host.Scene.CreateObject("Filler").AddComponent<Image>();
        hud.percentageTxt = NewText(m, "Percent");
        m.Mission.activePlayer = m.Host.Scene.CreateObject("Player");
        return m;
    }

    [Fact]
    public void A_career_win_on_level_3_pays_bonus_and_reward_and_counts_the_total_up_in_steps_of_17()
    {
        using var m = Mission(mode: 1, level: 3, cashReward: 500);
        // A death count is planted so that its removal by the win can be seen below.
        m.Host.Store.SetInt("CDeaths", 1);
        m.Hud.AddToReward(700);

        m.Hud.GameOverUI(true, 0f);
        m.Host.Step();

        // The 700 collected and the level's 500 make 1200 of cash reward, while the points total
        // ends at 1700.
        Assert.Equal(1200, m.Int("CashReward"));
        Assert.Equal(1700, m.Int("LevelPoints"));
        Assert.Equal("700", m.Hud.earnedCashText!.Content);
        Assert.Equal("YOU HAVE EARNED 500 CASH REWARD", m.Hud.levelCashReward!.Content);
        Assert.Equal(UIManager.VictoryObjective, m.Hud.objectivePanel!.Content);
        Assert.Equal(3, m.Int("LevelsDone"));
        Assert.False(m.Host.Store.HasKey("CDeaths"));
        Assert.True(m.Hud.gameWinScreen!.ActiveSelf);
        Assert.False(m.Mission.activePlayer!.ActiveSelf);
        Assert.Equal("CareerMode3Completed", AnalyticsRecorder.For(m.Host).Events.Single().Text);

        // A repeated call for the same ending must pay nothing more, so both totals are compared
        // again.
        m.Hud.GameOverUI(true, 0f);
        m.Host.Step();
        Assert.Equal((1700, 1200), (m.Int("LevelPoints"), m.Int("CashReward")));

        m.Host.Advance(UIManager.CountDelaySeconds);
        var shown = new List<int>();
        // LastOrDefault gives 0 for the empty list, which lets the loop begin. The cap of 200
        // frames makes a count that never arrives fail instead of hanging.
        for (var frame = 0; frame < 200 && shown.LastOrDefault() != 1700; frame++)
        {
            m.Host.Step();
            // The total is written with a thousands separator, as in "1,700", which a plain
            // integer parse would reject.
            shown.Add(int.Parse(m.Hud.totalCashText!.Content, NumberStyles.AllowThousands, CultureInfo.InvariantCulture));
        }
        // Frames without a change are dropped, leaving the climbs themselves. Each is 17, a
        // hundredth of 1700; the last is exempt because it may be cut short to land on the total.
        var climbs = shown.Zip(shown.Skip(1), (a, b) => b - a).Where(d => d != 0).ToList();
        Assert.Equal(1700, shown[^1]);
        Assert.All(climbs.SkipLast(1), d => Assert.Equal(17, d));
        Assert.Equal("1,700", m.Hud.currentScore!.Content);
    }

    /// <summary>
    /// In modes 1 and 3 the flag picks the child, so flag 2 plays child 1; modes 4, 5 and 6 play
    /// child 2 whichever flag is set. The waits follow the flag in every row: 8 and 4.5 seconds for
    /// flag 2, 10 and 8.5 for the others.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 10f, 8.5f)]
    [InlineData(3, 2, 1, 8f, 4.5f)]
    [InlineData(1, 3, 2, 10f, 8.5f)]
    [InlineData(4, 1, 2, 10f, 8.5f)]
    [InlineData(5, 2, 2, 8f, 4.5f)]
    [InlineData(6, 3, 2, 10f, 8.5f)]
    public void The_ending_plays_the_cutscene_of_the_mode_and_flag_shows_the_banner_after_its_first_wait_then_the_win_screen(int mode, int flag, int cutscene, float first, float second)
    {
        using var m = Mission(mode: mode);
        (m.Stats.isOne, m.Stats.isTwo, m.Stats.isThree) = (flag == 1, flag == 2, flag == 3);
        var hud = m.Hud;

        hud.WaitForCelebrations();
        m.Host.Advance(UIManager.CelebrationSeconds + 0.05f);
        Assert.True(hud.CutsceneEnd!.GetChild(cutscene).ActiveSelf);
        Assert.Equal(1, hud.CutsceneEnd.Children.Count(c => c.ActiveSelf));
        Assert.False(hud.mainCamera!.ActiveSelf);

        // The clock already stands 0.05 seconds past the celebration, so this stops 0.05 short of
        // the banner and the next advance ends 0.05 after it.
        m.Host.Advance(first - 0.1f);
        Assert.False(hud.victoryCanvas!.ActiveSelf);
        m.Host.Advance(0.1f);
        Assert.True(hud.victoryCanvas.ActiveSelf);

        // The same 0.05 carries over: this check falls 0.05 seconds before the win screen is due,
        // the following one 0.1 after.
        m.Host.Advance(second - 0.1f);
        Assert.False(hud.gameWinScreen!.ActiveSelf);
        m.Host.Advance(0.15f);
        Assert.True(hud.gameWinScreen.ActiveSelf);
        Assert.False(hud.CutsceneEnd.ActiveSelf);
        Assert.False(hud.victoryCanvas.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Without_an_ending_the_win_screen_follows_the_celebration(int mode)
    {
        using var m = Mission(mode: mode);

        m.Hud.WaitForCelebrations();
        m.Host.Advance(UIManager.CelebrationSeconds + 0.05f);

        Assert.True(m.Hud.gameWinScreen!.ActiveSelf);
        Assert.All(m.Hud.CutsceneEnd!.Children, c => Assert.False(c.ActiveSelf));
        // Mode 2 keeps the main camera on through the celebration, while mode 1 turns it off even
        // with no cutscene to show.
        Assert.Equal(mode != 2, !m.Hud.mainCamera!.ActiveSelf);
    }

    /// <summary>
    /// Mode 1 shows the step with the same number as its counter, up to 5 and not at 6. Mode 4
    /// shows step 9 for a counter of 0 and nothing at 1, and mode 3 shows nothing. The -1 marks
    /// rows that return before a step is looked up.
    /// </summary>
    [Theory]
    [InlineData(1, "LevelsDone", 5, 5, true)]
    [InlineData(1, "LevelsDone", 6, 6, false)]
    [InlineData(4, "LevelsDoneM4", 0, 9, true)]
    [InlineData(4, "LevelsDoneM4", 1, -1, false)]
    [InlineData(3, "LevelsDoneM3", 0, -1, false)]
    public void The_progression_bar_shows_the_step_of_the_counter_before_the_win_and_fills_to_it(int mode, string key, int done, int step, bool shown)
    {
        using var m = Mission(mode: mode, level: 7);
        // The counter is stored before the win, because the bar must use this value and not the
        // one the win itself records.
        m.Host.Store.SetInt(key, done);

        m.Hud.GameOverUI(true, 0f);
        m.Host.Step();

        Assert.Equal(shown, m.Hud.progressionPanel!.ActiveSelf);
        if (!shown)
            return;
        Assert.Equal($"step {step}", m.Hud.progressionAmount!.Content);
        var target = m.Hud.progressionNumber[step] / 100f;
        // The fill moves at a fixed rate, so its time is target over rate: 0.5 / FillRate for step
        // 5. The extra 0.1 second covers whole-frame steps.
        m.Host.Advance((target / UIManager.FillRate) + 0.1f);
        Assert.Equal(target, m.Hud.progressionFill!.FillAmount, 0.02f);
    }

    [Fact]
    public void A_defeat_shows_the_lose_screen_once_and_records_nothing_a_later_win_would()
    {
        using var m = Mission(mode: 1, level: 3);
        m.Hud.AddToReward(140);
        // The banner is switched on beforehand so that its being hidden by the defeat proves
        // something.
        m.Hud.victoryCanvas!.SetActive(true);

        m.Hud.GameOverUI(false, 0f);
        m.Host.Step();
        // The first result stands: this later win must leave the screens, the counters and the
        // single analytics event as the defeat left them.
        m.Hud.GameOverUI(true, 0f);
        m.Host.Step();

        Assert.True(m.Hud.gameLoseScreen!.ActiveSelf);
        Assert.False(m.Hud.gameWinScreen!.ActiveSelf);
        Assert.False(m.Hud.victoryCanvas.ActiveSelf);
        Assert.False(m.Mission.activePlayer!.ActiveSelf);
        Assert.True(m.Mission.gameOver);
        // The 140 collected during the mission is kept after a defeat, but no level reward or
        // progress is recorded.
        Assert.Equal((140, 0, 0), (m.Int("LevelPoints"), m.Int("CashReward"), m.Int("LevelsDone")));
        Assert.Equal("CareerMode3Failed", AnalyticsRecorder.For(m.Host).Events.Single().Text);
        var over = Assert.Single(m.Host.Log.Lines(), l => l.Contains("Mission over:", StringComparison.Ordinal));
        Assert.Contains("Mission over: lost (mode 1, level 3)", over, StringComparison.Ordinal);
    }

    [Fact]
    public void Leaving_through_the_loading_screen_takes_a_second_and_a_half_then_brings_the_scene_in()
    {
        using var m = Mission();
        m.Host.Scenes.Register("GamePlay", 21, s => s.CreateObject("Fresh"));
        // Restart may be pressed with time stopped, so loading must set the scale back to 1 as
        // well as make progress.
        m.Host.Clock.TimeScale = 0f;

        m.Hud.OnRestart();
        m.Host.Advance(1.4f);

        Assert.True(m.Hud.loadingScreen!.ActiveSelf);
        Assert.Equal(1f, m.Host.Clock.TimeScale);
        Assert.EndsWith(" %", m.Hud.percentageTxt!.Content);
        Assert.InRange(m.Hud.LoadingFiller!.FillAmount, 0.8f, 0.95f);
        Assert.NotEqual("GamePlay", m.Host.Scenes.ActiveSceneName);

        // One count step per frame at the most, so at 60 frames a second the bar runs a little over its 1.5 seconds.
        m.Host.Advance(0.4f);
        Assert.Equal("GamePlay", m.Host.Scenes.ActiveSceneName);
        // The object made by the registered builder shows that the scene was really built, not
        // just named as active.
        Assert.NotNull(m.Host.Scene.FindByName("Fresh"));
    }

    /// <summary>
    /// Mode 1 returns to level selection after level 5 and after level 30 but goes on after 4.
    /// Modes 3, 4 and 6 return after 30, whereas mode 2 goes on after both 5 and 30, and mode 5
    /// after 5.
    /// </summary>
    [Theory]
    [InlineData(1, 5, "Level Selection")]
    [InlineData(1, 30, "Level Selection")]
    [InlineData(1, 4, "GamePlay")]
    [InlineData(3, 30, "Level Selection")]
    [InlineData(4, 30, "Level Selection")]
    [InlineData(6, 30, "Level Selection")]
    [InlineData(5, 5, "GamePlay")]
    [InlineData(2, 30, "GamePlay")]
    [InlineData(2, 5, "GamePlay")]
    public void Next_level_goes_on_or_back_to_level_selection_after_the_last_level_of_a_run(int mode, int level, string scene)
    {
        using var m = Mission(mode: mode, level: level);
        m.Host.Scenes.Register("Level Selection", 20, s => s.CreateObject("LevelSelection"));
        m.Host.Scenes.Register("GamePlay", 21, s => s.CreateObject("GamePlay"));
        m.Hud.coinAudioSource = m.Host.Scene.CreateObject("Coins").AddComponent<Ironshift.Platform.Audio.AudioSource>();

        m.Hud.NextLevel();
        // The level number goes up at the press, before loading ends, and does so even when the
        // player is sent back to level selection.
        Assert.Equal(level + 1, m.Int("CurrentLevel"));
        Assert.True(m.Hud.coinAudioSource.Mute);
        m.Host.Advance(1.8f);

        Assert.Equal(scene, m.Host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Pressing_next_level_again_while_it_loads_does_not_skip_a_level()
    {
        using var m = Mission(mode: 1, level: 1);
        m.Host.Scenes.Register("GamePlay", 21, s => s.CreateObject("GamePlay"));

        m.Hud.NextLevel();
        m.Host.Step();
        // The second press comes a frame into loading; if it were accepted, CurrentLevel would
        // become 3.
        m.Hud.NextLevel();

        Assert.Equal(2, m.Int("CurrentLevel"));
    }

    [Theory]
    [InlineData(4, 20, "Level Selection")]
    [InlineData(5, 20, "Level Selection")]
    [InlineData(4, 19, "GamePlay")]
    public void Next_level_after_the_last_of_the_twenty_shared_levels_goes_back_to_level_selection(int mode, int level, string scene)
    {
        using var m = Mission(mode: mode, level: level);
        // With twenty levels under levelsM3, level 20 sends modes 4 and 5 back to selection, while
        // level 19 in mode 4 still goes on.
        var shared = m.Host.Scene.CreateObject("LevelsM3");
        for (var i = 0; i < 20; i++)
            shared.CreateChild($"Level {i + 1}", active: false);
        m.Mission.levelsM3 = shared;
        m.Host.Scenes.Register("Level Selection", 20, s => s.CreateObject("LevelSelection"));
        m.Host.Scenes.Register("GamePlay", 21, s => s.CreateObject("GamePlay"));

        m.Hud.NextLevel();
        m.Host.Advance(1.8f);

        Assert.Equal(scene, m.Host.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// The view is clamped first and eased after: 60 drops to 40 and stays, 38 gains (40 - 38) / 60
    /// in one frame, and 20 rises to 35 and then gains (40 - 35) / 60.
    /// </summary>
    [Theory]
    [InlineData(60f, 40f)]
    [InlineData(38f, 38f + (2f / 60f))]
    [InlineData(20f, 35f + (5f / 60f))]
    public void The_victory_camera_holds_the_main_view_between_35_and_40_degrees_and_eases_it_toward_40(float start, float after)
    {
        using var host = HeadlessHost.ForTest();
        var camera = host.Scene.CreateObject("Cutscene Camera").AddComponent<Camera>(c => c.FieldOfView = start);
        camera.Object.AddComponent<VictoryCam>();
        host.Step();
        // The step that starts the component may already have moved the view, so it is put back to
        // measure a single frame.
        camera.FieldOfView = start;

        host.Step();

        Assert.Equal(after, camera.FieldOfView, 0.001f);
    }
}
