/*
 * Drives the HUD of a loaded mission through keys, gamepad and clicks, and checks what the player
 * would then see: pause and cursor state, counters, panels, hints and locked powers. Most tests
 * call StartMission, dismiss the briefing with its OK button, step the host so the scene can
 * react, and then read the live objects. Hud looks up the current UIManager on each use, so it
 * follows a scene reload. Time scale is checked beside the pause screen because pausing has to
 * stop the clock as well as show a card.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Content.GamePlay;

public sealed class HudSceneTests : IDisposable
{
    private const string Controls = "GamePlayCanvas/RobotControls";

    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    private UIManager Hud => UIManager.instance!;

    /// <summary>
    /// Throws when the path does not exist, so a renamed object fails the test rather than reading
    /// as hidden.
    /// </summary>
    private bool Shown(string path) => _host.FindByPath(path)!.ActiveInHierarchy;

    // Level 2: the first career level opens on its intro, which covers the HUD.
    private void StartMission(int mode = 1, int level = 2)
    {
        // The choices go in before the load so that the scene starts on the wanted mode and level;
        // the two steps after it let the scene settle before a test looks at it.
        MissionChoices.Apply(_host, mode, level, robot: 0);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step(2);
    }

    /// <summary>
    /// Steps once with the key down, so the press is seen, and once after the release, so that a
    /// second Tap of the same key counts as a new press.
    /// </summary>
    private void Tap(Key key)
    {
        _host.Press(key);
        _host.Step();
        _host.Release(key);
        _host.Step();
    }

    [Fact]
    public void The_scene_sets_every_hud_reference()
    {
        StartMission();

        // Gathered as plain objects so that one assertion covers references of many types.
        object?[] references =
        [
            Hud.mission_scuessfull_message, Hud.mission_failed_message, Hud.enemy_skill, Hud.dimpond_pickup_message, Hud.dimond_text,
            Hud.health_pickup_message, Hud.health_text, Hud.missile_pickup_message, Hud.missile_text, Hud.all_missile_messages,
            Hud.kick_power_message, Hud.ball_power_message, Hud.drone_message, Hud.bulletsUpgradeMsg, Hud.cracks, Hud.currentDimond,
            Hud.currentRank, Hud.robot_Btn_magicBall, Hud.robot_btn_kick, Hud.robot_btn_kick2, Hud.robot_btn_kick3,
            Hud.robot_Btn_magicBall_dumy, Hud.robot_Btn_magicBall_dumy2, Hud.robot_Btn_magicBall_dumy3, Hud.robot_btn_kick_dumy,
            Hud.bombDefusedText, Hud.fadeImage, PointsHandler.instance,
        ];
        Assert.All(references, Assert.NotNull);
        Assert.Equal(9, Hud.powerUps.Length);
        Assert.NotEmpty(Hud.screensToDisable);
        Assert.NotNull(Hud.cracks!.GetComponent<Image>()!.Picture);
    }

    [Fact]
    public void Escape_frees_the_cursor_and_stops_the_mouse_look_while_paused_and_locks_it_again_on_resume()
    {
        StartMission();
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Step();
        // Fetched before the pause and kept, so the same camera is checked switched off and then
        // on again.
        var look = _host.Scenes.FindComponent<OrbitCamera>()!;

        Tap(Key.Escape);
        Assert.True(Hud.Paused && Shown("PauseCanvas/pauseScreen"));
        Assert.False(_host.Input.CursorLocked);
        Assert.False(look.Enabled);

        Tap(Key.Escape);
        // Both must be false: the flag and the screen could otherwise disagree and leave the game
        // running under a visible card.
        Assert.False(Hud.Paused || Shown("PauseCanvas/pauseScreen"));
        Assert.Equal(1f, _host.Clock.TimeScale);
        Assert.True(_host.Input.CursorLocked);
        Assert.True(look.Enabled);
    }

    [Fact]
    public void Escape_over_the_pauses_settings_closes_only_the_settings_and_the_game_stays_paused()
    {
        StartMission();
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Step();
        Tap(Key.Escape);
        Assert.True(_host.Click("PauseCanvas/pauseScreen/Card/SETTINGSButton"));
        _host.Step();
        Assert.True(Shown("PauseCanvas/SettingsPanel"));

        // With the settings open above the pause screen, this Escape may close only the upper one;
        // the clock staying at 0 shows that play did not resume underneath.
        Tap(Key.Escape);
        Assert.False(Shown("PauseCanvas/SettingsPanel"));
        Assert.True(Hud.Paused && Shown("PauseCanvas/pauseScreen"));
        Assert.Equal(0f, _host.Clock.TimeScale);

        // With the settings gone, Start acts on the pause itself. The button is held for one step
        // and released for another, as Tap does for keys.
        _host.Input.ReportGamepadButton(GamepadButton.Start, down: true);
        _host.Step();
        _host.Input.ReportGamepadButton(GamepadButton.Start, down: false);
        _host.Step();
        Assert.False(Hud.Paused || Shown("PauseCanvas/pauseScreen"));
        Assert.Equal(1f, _host.Clock.TimeScale);
    }

    [Fact]
    public void The_career_objective_shows_its_progress_from_the_start_of_play_and_the_counter_its_total_from_the_briefing()
    {
        StartMission();
        // Read before OK is clicked, because the total has to stand while the briefing is still
        // up.
        Assert.Equal("/ 8", Hud.totalRobotsText!.Content);
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Step();
        // Single also proves that the scene holds exactly one objective line.
        var line = _host.Scenes.FindComponents<ObjectiveProgress>().Single();
        Assert.Equal("Objective: destroy 8 enemies   0 / 8", line.text!.Content);

        // A kill is reported straight to the manager instead of being fought out; the step after
        // it gives the line a frame to rewrite its text.
        GameManager.instance!.killingGangstarCount();
        _host.Step();

        Assert.Equal("Objective: destroy 8 enemies   1 / 8", line.text.Content);
    }

    [Fact]
    public void The_robot_counter_stops_at_the_levels_total_while_every_kill_past_it_still_counts()
    {
        StartMission();
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Step();
        var mission = GameManager.instance!;

        // Ten kills against a level total of 8: the shown number must stop at 8, while the
        // manager's three counts all reach 10. A cap put on the counts instead of on the text
        // would fail here.
        for (var i = 0; i < 10; i++)
        {
            mission.showEnemyRobot();
            mission.killingGangstarCount();
        }
        _host.Step();

        Assert.Equal(("8", "/ 8"), (Hud.remainingRobot!.Content, Hud.totalRobotsText!.Content));
        Assert.Equal((10, 10, 10), (mission.temp, mission.enemyCounter, mission.killCount));
    }

    [Fact]
    public void The_points_display_follows_the_points_made_from_the_start_of_play()
    {
        StartMission(mode: Modes.MinesAndMissiles, level: 1);
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Step();
        Assert.Equal("0", PointsHandler.instance!.remainingPoints!.Content);

        GameManager.instance!.AddPoints(150);
        _host.Step();

        Assert.Equal("150", PointsHandler.instance.remainingPoints.Content);
    }

    [Fact]
    public void Clicking_a_locked_power_says_what_opens_it()
    {
        StartMission();
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        // The power row appears only after a delay, so the test waits a tenth of a second past it
        // before clicking a lock.
        _host.Advance(EnableButtons.ShowDelay + 0.1f);

        Assert.True(_host.Click("GamePlayCanvas/RobotControls/PowerRowTop/Power3/Lock"));
        _host.Step();

        Assert.True(Hud.ball_power_message!.ActiveInHierarchy);
    }

    [Fact]
    public void The_pause_card_leaves_the_power_buttons_clear()
    {
        StartMission();
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        // The power row must already be up when the game pauses, because the two rectangles are
        // compared with both on screen.
        _host.Advance(EnableButtons.ShowDelay + 0.1f);
        Tap(Key.Escape);

        var screen = ScreenInfo.Of(_host);
        Assert.True(UiLayout.TryGetRect(_host.FindByPath("PauseCanvas/pauseScreen/Card")!, screen, out var card));
        Assert.True(UiLayout.TryGetRect(_host.FindByPath("GamePlayCanvas/RobotControls/PowerRowTop")!, screen, out var powers));
        // Being clear along one axis is enough: the card ends before the powers begin, either
        // vertically or horizontally. Edges that just touch pass.
        Assert.True(card.Bottom <= powers.Y || card.Right <= powers.X, $"card {card} over powers {powers}");
    }

    [Fact]
    public void The_pause_button_pauses_and_the_pause_screens_resume_plays_on()
    {
        StartMission();
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Step();

        // Takes the mouse route through both buttons, where the other pause tests use keys or the
        // gamepad; the flag, the screen and the clock must change just the same.
        Assert.True(_host.Click("GamePlayCanvas/PauseButton"));
        _host.Step();
        Assert.True(Hud.Paused && Shown("PauseCanvas/pauseScreen"));
        Assert.Equal(0f, _host.Clock.TimeScale);

        Assert.True(_host.Click("PauseCanvas/pauseScreen/Card/RESUMEButton"));
        _host.Step();
        Assert.False(Hud.Paused || Shown("PauseCanvas/pauseScreen"));
        Assert.Equal(1f, _host.Clock.TimeScale);
    }

    [Fact]
    public void Escape_under_the_loading_screen_does_not_stop_the_restart()
    {
        StartMission();
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Step();
        // Keeps the old scene's manager, so that a different instance at the end proves the
        // restart really loaded the scene again.
        var before = Hud;
        Tap(Key.Escape);
        Assert.True(_host.Click("PauseCanvas/pauseScreen/Card/RESTARTButton"));
        _host.Step();
        Assert.True(before.loadingScreen!.ActiveInHierarchy);

        // Neither tap may leave the clock stopped while the loading screen is up, as the restart
        // still has to finish within the two seconds that follow.
        Tap(Key.Escape);
        Tap(Key.Escape);
        Assert.Equal(1f, _host.Clock.TimeScale);
        _host.Advance(2f);

        Assert.NotSame(before, UIManager.instance);
        Assert.Equal(1f, _host.Clock.TimeScale);
    }

    [Fact]
    public void The_pause_screen_shows_over_the_career_intro()
    {
        // Level 1 is chosen for its intro, and one second in, the intro is still playing when
        // Escape comes.
        StartMission(level: 1);
        _host.Advance(1f);

        Tap(Key.Escape);

        Assert.True(Shown("PauseCanvas/pauseScreen"));
        int Order(string canvas) => _host.FindByPath(canvas)!.GetComponent<Canvas>()!.SortOrder;
        // Strict order matters: the pause screen has to draw over the intro, and the loading
        // screen over both.
        Assert.True(Order("cutscene") < Order("PauseCanvas") && Order("PauseCanvas") < Order("LoadingCanvas"));
    }

    [Fact]
    public void The_controls_hint_names_the_keys_as_they_are_bound_now()
    {
        StartMission();
        _host.Step();
        // The same text object is read after each rebinding, so the hint has to rewrite itself
        // during play rather than only when the scene loads.
        var hint = _host.FindByPath("GamePlayCanvas/ControlsHint")!.GetComponent<Text>()!;
        Assert.Contains("Space jump", hint.Content, StringComparison.Ordinal);

        _host.Input.Bindings.RebindKey(GameAction.Jump, Key.J);
        _host.Step();

        Assert.Contains("J jump", hint.Content, StringComparison.Ordinal);
        Assert.Contains("Escape pause", hint.Content, StringComparison.Ordinal);
        Assert.Contains("1-6 powers", hint.Content, StringComparison.Ordinal);

        // A second rebinding shows that the hint keeps following the bindings and does not refresh
        // just once.
        _host.Input.Bindings.RebindKey(GameAction.Stomp, Key.V);
        _host.Step();

        Assert.Contains("V stomp", hint.Content, StringComparison.Ordinal);
    }

    /// <summary>
    /// Three finished levels open Power3 but not Power4, and a fourth opens both; the rank title is
    /// the same for the two.
    /// </summary>
    [Theory]
    [InlineData(0, "Beginner", false, false)]
    [InlineData(3, "Advanced", true, false)]
    [InlineData(4, "Advanced", true, true)]
    public void The_power_buttons_open_with_the_career_and_a_locked_one_says_when_it_opens(int levelsDone, string title, bool power3, bool power4)
    {
        // Stored before the scene loads, so the buttons start from this progress.
        _host.Store.SetInt(StoreKeys.LevelsDone, levelsDone);
        StartMission();
        _host.Advance(1f);

        Assert.Equal(title, Hud.currentRank!.Content);
        Assert.Equal(power3, _host.FindByPath($"{Controls}/PowerRowTop/Power3")!.GetComponent<Button>()!.Interactable);
        Assert.Equal(power4, _host.FindByPath($"{Controls}/PowerRowBottom/Power4")!.GetComponent<Button>()!.Interactable);
        Assert.True(_host.FindByPath($"{Controls}/PowerRowTop/Power1")!.GetComponent<Button>()!.Interactable);
        // The click on Power6's lock is expected to land exactly while Power4 is closed. With 4
        // levels done it finds nothing to hit, and the message must stay off.
        Assert.Equal(!power4, _host.Click($"{Controls}/PowerRowBottom/Power6/Lock"));
        _host.Step();
        Assert.Equal(!power4, Hud.kick_power_message!.ActiveSelf);
    }

    /// <summary>
    /// Modes 1, 4 and 5 are checked with the briefing still up, so their panels have to be right
    /// before OK is clicked. Only mode 6 needs the extra steps in the body.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, true)]
    [InlineData(4, false, true, false)]
    [InlineData(5, false, false, false)]
    [InlineData(6, false, false, false)]
    public void Each_mode_shows_its_own_panels(int mode, bool objective, bool points, bool pointers)
    {
        StartMission(mode);
        // Last robot standing opens on its arena intro; the HUD comes with the briefing's OK.
        if (mode == 6)
        {
            // Thirty seconds outlasts the arena intro, which ends about 29 seconds in.
            _host.Advance(30f);
            Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
            _host.Step();
        }

        Assert.Equal(objective, Shown("GamePlayCanvas/Objectives"));
        Assert.Equal(points, Shown("GamePlayCanvas/PointsPanel"));
        Assert.Equal(pointers, Shown($"{Controls}/HandPointers"));
        Assert.Equal(mode == 6, Shown("GamePlayCanvas/powerUps/PowerUp 0"));
    }

    [Fact]
    public void The_drone_reminder_throbs_the_drone_button_and_puts_it_back_at_its_size()
    {
        StartMission();
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Step();
        Tap(Key.T);
        var button = Hud.btn_drone_covert!.Transform;

        Hud.DroneinAir();
        _host.Advance(0.4f);
        // Takes the scale as a number in mid-throb, before EndDronePop sends the button back.
        var popped = button.LocalScale.X;
        Hud.EndDronePop();
        _host.Advance(0.3f);

        Assert.True(popped > 1.05f, $"the button stayed at {popped}");
        // Compared to three decimals, since an eased scale need not land on exactly 1.
        Assert.Equal(1f, button.LocalScale.X, 3);
        // The button could look right and still have logged a missing parameter, so the log is
        // searched as well.
        Assert.DoesNotContain(_host.Log.Lines(), l => l.Contains("has no parameter", StringComparison.Ordinal));
    }
}
