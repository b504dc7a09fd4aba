/*
 * Follows the timed bonus button from its first countdown to its disappearance, along with the
 * notice, unlock message and robot panel that can be attached to it. Tests set host.Now to move
 * the calendar clock and then step the host, because the button updates its text and state during
 * a step. Progress lives in the store: FirstTimeBonus counts the claims and LastClaimed holds the
 * moment the current wait is measured from. Calling Start again therefore shows what survives a
 * restart.
 */
using Ironshift.Game.Content.Frontend;
using Ironshift.Game.Frontend;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Frontend;

public sealed class BonusRewardTests
{
    private const string Button = "Canvas/Holder/BonusButton";

    [Fact]
    public void With_waits_of_10_and_60_minutes_the_bonus_counts_down_twice_and_hides_after_the_second_claim()
    {
        BonusReward? bonus = null;
        using var host = new PanelHost(holder => bonus = BonusRewardButton.Build(holder));
        host.Start();
        host.Host.Step();
        Assert.Equal(0, host.Store.GetInt(StoreKeys.FirstTimeBonus));
        Assert.Equal("2025-03-01 09:00:00", host.Store.GetString(StoreKeys.LastClaimed));
        // The text is hours, minutes and seconds without leading zeros.
        Assert.Equal("0:10:0", bonus!.t!.Content);
        Assert.False(host.Host.Click(Button));

        // 7:51 of the ten minutes are gone, which leaves 2:09, shown as 0:2:9.
        host.Now = PanelHost.FirstDay.AddMinutes(7).AddSeconds(51);
        host.Host.Step();
        Assert.Equal("0:2:9", bonus.t.Content);

        // Exactly ten minutes is already enough to claim.
        host.Now = PanelHost.FirstDay.AddMinutes(10);
        host.Host.Step();
        Assert.Equal("Claim Now!", bonus.t.Content);
        Assert.True(host.Host.Click(Button));
        Assert.Equal(1, host.Store.GetInt(StoreKeys.FirstTimeBonus));
        host.Host.Step();
        Assert.Equal("1:0:0", bonus.t.Content);
        Assert.False(bonus.GetComponent<Button>()!.Interactable);

        // The second wait of 60 minutes runs from the claim at minute 10, so it ends at minute 70.
        host.Now = PanelHost.FirstDay.AddMinutes(70);
        host.Host.Step();
        Assert.Equal("Claim Now!", bonus.t.Content);
        Assert.True(host.Host.Click(Button));

        Assert.Equal(2, host.Store.GetInt(StoreKeys.FirstTimeBonus));
        Assert.False(bonus.Object.ActiveSelf);
        // With two claims stored, a fresh start hides the button at once.
        host.Start();
        Assert.False(host.Host.FindByPath(Button)!.ActiveSelf);
    }

    [Fact]
    public void A_claim_on_the_menu_says_where_the_bonus_pays()
    {
        using var host = new PanelHost(holder => BonusRewardButton.ClaimedNotice(BonusRewardButton.Build(holder)));
        host.Start();
        host.Now = PanelHost.FirstDay.AddMinutes(10);
        host.Host.Step();

        Assert.True(host.Host.Click(Button));

        Assert.Equal(1, host.Store.GetInt(StoreKeys.FirstTimeBonus));
        var notice = host.Host.FindByPath("BonusClaimedPanelCanvas/BonusClaimedPanel")!;
        Assert.True(notice.ActiveSelf);
        Assert.Contains("career mission", notice.Find("Card/Message")!.GetComponent<Text>()!.Content, StringComparison.Ordinal);
        Assert.True(host.Host.Click("BonusClaimedPanelCanvas/BonusClaimedPanel/Card/OkButton"));
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void A_last_claim_that_is_not_a_date_is_logged_and_the_wait_starts_again_from_now()
    {
        BonusReward? bonus = null;
        using var host = new PanelHost(holder => bonus = BonusRewardButton.Build(holder));
        // Written before Start, so the first read meets text that no date format accepts. The bad
        // value is replaced by the current time, which gives a full ten minutes again.
        host.Store.SetString(StoreKeys.LastClaimed, "soon");

        host.Start();
        host.Host.Step();

        Assert.True(host.Logged("\"LastClaimed\" holds \"soon\""));
        Assert.Equal("2025-03-01 09:00:00", host.Store.GetString(StoreKeys.LastClaimed));
        Assert.Equal("0:10:0", bonus!.t!.Content);
    }

    [Fact]
    public void On_the_mode_screen_the_run_out_timer_shows_the_unlock_message_once_in_the_life_of_the_install()
    {
        SceneObject? dummy = null;
        CheckLock? check = null;
        using var host = new PanelHost(
            holder =>
            {
                var cover = UiBuilder.Panel(holder.Parent!, "ModeLock", 400f, 300f, 200f, 120f);
                dummy = UiBuilder.Panel(holder.Parent!, "DummyModeButton", 400f, 300f, 200f, 120f);
                // The CheckLock has to exist before the bonus button is built, since it is passed
                // in together with the dummy button.
                check = UnlockMessagePanel.Build(cover);
                BonusRewardButton.Build(holder, check, dummy);
            },
            sceneName: "Mode Selection");
        host.Start();
        // Minute 11 is past the first wait. Nothing is clicked: the timer running out is enough to
        // show the message and store both flags.
        host.Now = PanelHost.FirstDay.AddMinutes(11);
        host.Host.Step();

        Assert.True(host.Host.FindByPath("UnlockMessageCanvas/UnlockMessage")!.ActiveSelf);
        Assert.False(check!.Object.ActiveSelf);
        Assert.False(dummy!.ActiveSelf);
        Assert.Equal(1, host.Store.GetInt(StoreKeys.AirBattleUnlocked));
        Assert.Equal(1, host.Store.GetInt(StoreKeys.PanelShown));

        // PanelShown is now stored, so the message stays closed even though the wait is still
        // over.
        host.Start();
        host.Host.Step(3);
        Assert.False(host.Host.FindByPath("UnlockMessageCanvas/UnlockMessage")!.ActiveSelf);
        Assert.True(check!.Object.ActiveSelf);
    }

    [Fact]
    public void The_bonus_robot_freezes_the_game_until_tried_then_selects_robot_2_and_hides_the_bonus()
    {
        BonusReward? bonus = null;
        using var host = new PanelHost(holder => bonus = BonusRewardButton.Build(holder, grantsRobot: true));
        // TRY NOW writes its choice into CharacterSelection.instance, so one has to be present; it
        // is put among the persistent objects, outside the panel's scene.
        host.Host.Scenes.Persistent.CreateObject("Selection").AddComponent<CharacterSelection>();
        host.Start();
        host.Now = PanelHost.FirstDay.AddMinutes(10);
        host.Host.Step();

        Assert.True(host.Host.Click(Button));
        Assert.Equal(0f, host.Host.Clock.TimeScale);
        // The robot is stored by the claim click itself, before the player tries it.
        Assert.Equal(1, host.Store.GetInt(StoreKeys.Velmora_Robot2));
        Assert.True(host.Host.Click("BonusRobotPanelCanvas/BonusRobotPanel/Card/TryNowButton"));
        Assert.Equal(1f, host.Host.Clock.TimeScale);
        Assert.Equal(2, CharacterSelection.instance!.GunCounter);
        // The bonus is only checked after the time scale is back at 1 and a short while has run.
        host.Host.Advance(0.3f);

        Assert.False(bonus!.Object.ActiveSelf);
    }
}
