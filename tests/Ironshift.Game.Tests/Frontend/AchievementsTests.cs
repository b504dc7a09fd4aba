/*
 * Checks which achievements can be claimed from the stored level counters, and that a claim pays
 * once. PanelHost builds the real panel through a callback, which hands the AchievementsManager
 * out to the test through a captured variable. Counters are written to the store before Start, and
 * the buttons are then judged by both their Interactable flag and their picture.
 */
using Ironshift.Game.Content.Frontend;
using Ironshift.Game.Frontend;
using Ironshift.Game.Progress;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Frontend;

public sealed class AchievementsTests
{
    private static string ClaimButton(int n) => $"AchievementsPanelCanvas/AchievementsPanel/Card/List/Content/Achievement{n}/ClaimButton";

    /// <summary>
    /// Each row sets one counter and lists the indices of the buttons that open. LevelsDone at 2
    /// opens 0 and 4, and at 5 adds 5; LevelsDoneM6 at 1 opens only 6, and at 2 adds 1 and 7. The
    /// row without a counter is a fresh profile, and LevelsDoneM3 opens nothing even at 30.
    /// </summary>
    [Theory]
    [InlineData("", 0, "")]
    [InlineData("LevelsDone", 1, "")]
    [InlineData("LevelsDone", 2, "0,4")]
    [InlineData("LevelsDone", 5, "0,4,5")]
    [InlineData("LevelsDoneM6", 1, "6")]
    [InlineData("LevelsDoneM6", 2, "1,6,7")]
    [InlineData("LevelsDoneM4", 2, "2,8")]
    [InlineData("LevelsDoneM5", 2, "3")]
    [InlineData("LevelsDoneM3", 30, "")]
    public void Achievements_become_available_by_their_levels_done_counters(string counter, int value, string available)
    {
        AchievementsManager? manager = null;
        using var host = new PanelHost(holder => manager = AchievementsPanel.Build(holder));
        if (counter.Length > 0)
            host.Store.SetInt(counter, value);

        host.Start();

        var open = Enumerable.Range(0, 9).Where(n => manager!.claimButton[n].Interactable);
        Assert.Equal(available, string.Join(',', open));
        Assert.All(Enumerable.Range(0, 9), n => Assert.Same(
            manager!.claimButton[n].Interactable ? manager.claimAvailable : manager.claimUnavailable,
            manager.claimButton[n].GetComponent<Image>()!.Picture));
    }

    [Fact]
    public void The_day_30_counters_make_every_achievement_available()
    {
        AchievementsManager? manager = null;
        using var host = new PanelHost(holder => manager = AchievementsPanel.Build(holder));
        // LevelsDoneM3 is left out, as no achievement depends on it.
        foreach (var key in (string[])[StoreKeys.LevelsDone, StoreKeys.LevelsDoneM2, StoreKeys.LevelsDoneM4, StoreKeys.LevelsDoneM5, StoreKeys.LevelsDoneM6])
            host.Store.SetInt(key, 29);

        host.Start();

        Assert.All(manager!.claimButton, b => Assert.True(b.Interactable));
    }

    [Fact]
    public void A_claim_pays_its_prize_once_onto_the_stored_balance_and_leaves_the_button_claimed()
    {
        AchievementsManager? manager = null;
        using var host = new PanelHost(holder => manager = AchievementsPanel.Build(holder));
        host.Store.SetInt(StoreKeys.LevelsDone, 5);
        host.Store.SetInt(StoreKeys.LevelPoints, 40);
        host.Start();
        // The balance changes from 40 to 100 after the panel has started, so a claim that paid
        // onto a remembered amount would give the wrong sum.
        host.Store.SetInt(StoreKeys.LevelPoints, 100);
        Assert.True(host.Host.Click("Canvas/Holder/AchievementsButton"));
        host.Host.Step();

        Assert.True(host.Host.Click(ClaimButton(5)));
        Assert.False(host.Host.Click(ClaimButton(5)));
        // The second click is refused by the button itself. Calling the method directly goes round
        // the button, and the balance below shows that it pays nothing more.
        manager!.ClaimAchievement(5);

        Assert.Equal(100 + AchievementCatalog.Entries[5].Prize, host.Store.GetInt(StoreKeys.LevelPoints));
        Assert.Equal(1, host.Store.GetInt(StoreKeys.Achievement(5)));
        Assert.Same(manager.claimed, manager.claimButton[5].GetComponent<Image>()!.Picture);
        Assert.Equal(Amounts.Text(100 + AchievementCatalog.Entries[5].Prize),
            host.Host.FindByPath("AchievementsPanelCanvas/AchievementsPanel/Card/Coins/Amount")!.GetComponent<Text>()!.Content);

        // Starting again proves that the claim is read back from the store: button 5 stays shut,
        // while 0, which the same counter opened, can still be claimed.
        host.Start();
        Assert.False(manager.claimButton[5].Interactable);
        Assert.True(manager.claimButton[0].Interactable);
    }
}
