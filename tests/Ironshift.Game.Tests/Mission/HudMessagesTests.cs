/*
 * Tests the HUD controller: its timed messages, the career title and power buttons, the power-ups
 * of each mode, and the gem and missile counters. A test first writes the progress it needs to the
 * host's store, then calls Hud, which sets the static mode, attaches the given objects and steps
 * once so that the controller starts with them. It then calls a show method and advances game time
 * to points just before and after a delay. Messages start hidden, so an active one has been shown
 * by the controller unless the test switched it on itself.
 */
using Ironshift.Game.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Mission;

public sealed class HudMessagesTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    private SceneObject Hidden(string name) => _host.Scene.CreateObject(name, active: false);

    private Text NewText(string name) => _host.Scene.CreateObject(name).AddComponent<Text>();

    /// <summary>A HUD controller in <paramref name="mode"/>, configured before it starts.</summary>
    private UIManager Hud(int mode = 1, Action<UIManager>? configure = null)
    {
        // The mode is static and outlives a test, so each HUD gets a fresh instance instead of
        // whatever the last test left.
        LevelSelectionScript.instance = new LevelSelectionScript { modeNumber = mode };
        var hud = _host.Scene.CreateObject("UIManager").AddComponent<UIManager>(u => configure?.Invoke(u));
        _host.Step();
        return hud;
    }

    [Fact]
    public void A_second_message_within_two_seconds_replaces_the_first_and_the_first_ones_hide_cuts_it_short()
    {
        var hud = Hud(configure: u => (u.enemy_skill, u.health_pickup_message) = (Hidden("Kill"), Hidden("Health")));

        hud.show_message_Function(hud.enemy_skill, 0f);
        _host.Advance(1f);
        hud.show_message_Function(hud.health_pickup_message, 0f);
        _host.Step();
        Assert.False(hud.enemy_skill!.ActiveSelf);
        Assert.True(hud.health_pickup_message!.ActiveSelf);

        // The clock is now just past two seconds, when the first message's hide falls due. It acts
        // on the message held in temp_message_receiver, by now the second one, which goes after
        // about one second instead of two.
        _host.Advance(1.05f);

        Assert.False(hud.health_pickup_message.ActiveSelf);
        Assert.Same(hud.health_pickup_message, hud.temp_message_receiver);
    }

    [Fact]
    public void A_message_waits_out_its_delay_and_hides_every_other_main_message()
    {
        var hud = Hud(configure: u =>
        {
            u.mission_scuessfull_message = Hidden("Won");
            u.mission_failed_message = Hidden("Failed");
            u.enemy_skill = Hidden("Kill");
            u.dimpond_pickup_message = Hidden("Gem");
            u.health_pickup_message = Hidden("Health");
            u.missile_pickup_message = Hidden("Missile");
            u.kick_power_message = Hidden("Kick");
            u.ball_power_message = Hidden("Ball");
            u.drone_message = Hidden("Drone");
        });
        SceneObject[] others =
        [
            hud.mission_scuessfull_message!, hud.mission_failed_message!, hud.enemy_skill!, hud.dimpond_pickup_message!,
            hud.health_pickup_message!, hud.missile_pickup_message!, hud.kick_power_message!, hud.ball_power_message!,
        ];
        // All of them are switched on first; otherwise finding them off at the end would prove
        // nothing.
        foreach (var other in others)
            other.SetActive(true);

        hud.show_message_Function(hud.drone_message, 0.5f);
        // 0.4 seconds is short of the 0.5 delay, and the further 0.2 passes it.
        _host.Advance(0.4f);
        Assert.False(hud.drone_message!.ActiveSelf);
        _host.Advance(0.2f);

        Assert.True(hud.drone_message.ActiveSelf);
        Assert.All(others, o => Assert.False(o.ActiveSelf));
    }

    /// <summary>
    /// The rows sit around the steps: the ball opens at 3 levels and the kicks at 4, while the
    /// title is Advanced at 3, Heroistic at 7 and still so at 10, and Ballistic at 11.
    /// </summary>
    [Theory]
    [InlineData(0, "Beginner", false, false)]
    [InlineData(2, "Beginner", false, false)]
    [InlineData(3, "Advanced", true, false)]
    [InlineData(4, "Advanced", true, true)]
    [InlineData(7, "Heroistic", true, true)]
    [InlineData(10, "Heroistic", true, true)]
    [InlineData(11, "Ballistic", true, true)]
    public void Career_progress_opens_the_power_buttons_and_sets_the_title(int levelsDone, string title, bool ballOpen, bool kicksOpen)
    {
        // Stored before the HUD is built, because the title and buttons are set as the controller
        // starts and are checked without another call.
        _host.Store.SetInt(StoreKeys.LevelsDone, levelsDone);
        Button Locked(string name) => _host.Scene.CreateObject(name).AddComponent<Button>(b => b.Interactable = false);
        var hud = Hud(configure: u =>
        {
            u.currentRank = NewText("Rank");
            u.robot_Btn_magicBall = Locked("Ball");
            u.robot_btn_kick = Locked("Kick");
            u.robot_btn_kick2 = Locked("Kick2");
            u.robot_btn_kick3 = Locked("Kick3");
            // The field names run crosswise to their use: robot_btn_kick_dumy is the lock over the
            // ball button, and the three robot_Btn_magicBall_dumy fields are the locks over the
            // kicks. A lock is visible exactly while its button is closed.
            u.robot_btn_kick_dumy = _host.Scene.CreateObject("BallLock");
            u.robot_Btn_magicBall_dumy = _host.Scene.CreateObject("KickLock");
            u.robot_Btn_magicBall_dumy2 = _host.Scene.CreateObject("KickLock2");
            u.robot_Btn_magicBall_dumy3 = _host.Scene.CreateObject("KickLock3");
        });

        Assert.Equal(title, hud.currentRank!.Content);
        Assert.Equal(ballOpen, hud.robot_Btn_magicBall!.Interactable);
        Assert.Equal(!ballOpen, hud.robot_btn_kick_dumy!.ActiveSelf);
        Assert.All([hud.robot_btn_kick!, hud.robot_btn_kick2!, hud.robot_btn_kick3!], b => Assert.Equal(kicksOpen, b.Interactable));
        Assert.All([hud.robot_Btn_magicBall_dumy!, hud.robot_Btn_magicBall_dumy2!, hud.robot_Btn_magicBall_dumy3!], o => Assert.Equal(!kicksOpen, o.ActiveSelf));
    }

    /// <summary>
    /// The digits are the indices of the power-ups that show. Mode 6 shows 0 to 5 with no levels
    /// done, mode 4 shows 6 to 8 but only once a level of that mode is done, and mode 1 shows none.
    /// </summary>
    [Theory]
    [InlineData(6, 0, "012345")]
    [InlineData(4, 1, "678")]
    [InlineData(4, 0, "")]
    [InlineData(1, 3, "")]
    public void Power_ups_show_by_mode(int mode, int levelsDoneM4, string shown)
    {
        _host.Store.SetInt(StoreKeys.LevelsDoneM4, levelsDoneM4);
        var hud = Hud(mode, u => u.powerUps = [.. Enumerable.Range(0, 9).Select(i => Hidden($"PowerUp {i}"))]);

        var active = string.Concat(Enumerable.Range(0, 9).Where(i => hud.powerUps[i].ActiveSelf));

        Assert.Equal(shown, active);
    }

    [Fact]
    public void A_gem_pickup_adds_five_gems_and_shows_plus_five_for_two_seconds()
    {
        _host.Store.SetInt(StoreKeys.Total_Dimond, 20);
        var hud = Hud(configure: u =>
        {
            u.currentDimond = NewText("Gems");
            u.dimond_text = NewText("GemText");
            u.dimpond_pickup_message = Hidden("Gem");
        });
        Assert.Equal("20", hud.currentDimond!.Content);

        hud.show_dimond_messages();
        // The message has a short delay of its own: it is still hidden at 0.1 seconds and up by
        // 0.25.
        _host.Advance(0.1f);
        Assert.False(hud.dimpond_pickup_message!.ActiveSelf);
        _host.Advance(0.15f);

        Assert.True(hud.dimpond_pickup_message.ActiveSelf);
        // The stored total, the controller's field and the counter's text all have to move from 20
        // to 25 together, while the pick-up text shows only the gain.
        Assert.Equal((25, 25, "25", "+5"), (_host.Store.GetInt(StoreKeys.Total_Dimond), hud.total_dimonds, hud.currentDimond.Content, hud.dimond_text!.Content));
        _host.Advance(2f);
        Assert.False(hud.dimpond_pickup_message.ActiveSelf);
    }

    [Fact]
    public void Missile_pickups_count_towards_six_and_then_keep_saying_the_missile_is_unlocked()
    {
        // From 4, the first pick-up makes 5 and leaves 6 − 5 = 1 to collect, and the second
        // reaches 6 and unlocks. The third makes 7, so the count goes on past the goal.
        _host.Store.SetInt(StoreKeys.Total_Missile, 4);
        var hud = Hud(configure: u =>
        {
            u.missile_text = NewText("MissileText");
            u.missile_pickup_message = Hidden("Missile");
            u.all_missile_messages = _host.Scene.CreateObject("AllMissiles");
        });

        // Each pick-up takes a quarter of a second, enough for the message's delay. Three of them
        // take 0.75 seconds, so no two-second hide falls between them.
        string Pickup()
        {
            hud.show_missile_messages();
            _host.Advance(0.25f);
            Assert.True(hud.missile_pickup_message!.ActiveSelf);
            return hud.missile_text!.Content;
        }

        Assert.Equal("Collect 1 More To Unlock Missile", Pickup());
        Assert.True(hud.all_missile_messages!.ActiveSelf);
        Assert.Equal("Congratulations Missile Are unlocked", Pickup());
        Assert.False(hud.all_missile_messages.ActiveSelf);
        Assert.Equal("Congratulations Missile Are unlocked", Pickup());
        Assert.Equal((7, 7), (_host.Store.GetInt(StoreKeys.Total_Missile), hud.total_missile));
        _host.Advance(2f);
        Assert.False(hud.missile_pickup_message!.ActiveSelf);
    }

    /// <summary>
    /// The reminder only reads the count, which stays at 3 in the store. It measures against ten
    /// where a pick-up measures against six, hence 10 − 3 = 7.
    /// </summary>
    [Fact]
    public void The_missile_reminder_counts_down_from_ten_pickups()
    {
        _host.Store.SetInt(StoreKeys.Total_Missile, 3);
        var hud = Hud(configure: u => (u.missile_text, u.missile_pickup_message) = (NewText("MissileText"), Hidden("Missile")));

        hud.show_missileMessage();
        _host.Advance(0.25f);

        Assert.True(hud.missile_pickup_message!.ActiveSelf);
        Assert.Equal("Collect 7 More To Unlock Missile", hud.missile_text!.Content);
        Assert.Equal(3, _host.Store.GetInt(StoreKeys.Total_Missile));
        _host.Advance(2f);
        Assert.False(hud.missile_pickup_message.ActiveSelf);
    }

    [Fact]
    public void Power_bullet_and_crack_notices_hide_after_their_own_times()
    {
        var hud = Hud(configure: u =>
        {
            u.kick_power_message = Hidden("Kick");
            u.ball_power_message = Hidden("Ball");
            u.bulletsUpgradeMsg = Hidden("Bullets");
            u.cracks = Hidden("Cracks");
            u.bombDefusedText = NewText("Bombs");
        });

        // The calls follow one another without a step between, and all four panels are then up
        // together. These notices do not hide each other, unlike messages sent through
        // show_message_Function.
        hud.showKick_Message();
        hud.showBall_Message();
        hud.BulletsUpgradeMsg();
        hud.ShowCracks();
        hud.BombsDefusedText();
        _host.Step();
        var (kick, ball, bullets, cracks) = (hud.kick_power_message!, hud.ball_power_message!, hud.bulletsUpgradeMsg!, hud.cracks!);
        Assert.All([kick, ball, bullets, cracks], m => Assert.True(m.ActiveSelf));
        Assert.Equal("BOMB: 1/1", hud.bombDefusedText!.Content);

        // The checks fall at about 1.05, 2.05 and 3.05 seconds. The cracks are gone by the first,
        // the kick and ball notices by the second, and the bullets notice by the third, each
        // having still been up at the check before.
        _host.Advance(1.05f);
        Assert.False(cracks.ActiveSelf);
        Assert.True(kick.ActiveSelf);
        _host.Advance(1f);
        Assert.False(kick.ActiveSelf || ball.ActiveSelf);
        Assert.True(bullets.ActiveSelf);
        _host.Advance(1f);
        Assert.False(bullets.ActiveSelf);
    }
}
