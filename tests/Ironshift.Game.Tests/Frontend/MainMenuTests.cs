/*
 * Checks what the main menu does to the store when it starts, and where its buttons lead. A start
 * on an empty store hands out first-time values and opens the profile editor, so tests that need
 * the plain menu store their flags before opening it. Scene changes run behind a loading bar,
 * which is why those tests step LoadingFrames before reading the active scene.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Progress;
using Ironshift.Platform.Services.Analytics;

namespace Ironshift.Game.Tests.Frontend;

public sealed class MainMenuTests
{
    [Fact]
    public void The_first_menu_start_opens_modes_4_and_6_grants_25_gems_and_opens_the_profile_editor()
    {
        using var host = FrontendHost.Create();

        host.Open(GameScenes.Menu);

        var store = host.Store;
        Assert.Equal(1, store.GetInt(StoreKeys.M4Unlocked));
        Assert.Equal(1, store.GetInt(StoreKeys.M6Unlocked));
        Assert.Equal(25, store.GetInt(StoreKeys.Total_Dimond));
        Assert.Equal(1, store.GetInt(StoreKeys.DiamondsUpdate));
        // The name and avatar were never set here, so these are defaults the menu itself has
        // written.
        Assert.Equal("Player Name", store.GetString(StoreKeys.Name));
        Assert.Equal(99, store.GetInt(StoreKeys.Avatar));
        Assert.True(host.FindByPath("Canvas/ProfileCanvas")!.ActiveSelf);
        Assert.Contains(AnalyticsRecorder.For(host).Events, e => e.Text == "MainMenu");
    }

    /// <summary>
    /// With the flag at 0 a balance of 40 becomes 25, not 65; with the flag at 1 a balance of 7
    /// survives both openings.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 25)]
    [InlineData(1, 7, 7)]
    public void The_gem_grant_replaces_the_balance_once_and_never_again(int alreadyGranted, int balance, int expected)
    {
        using var host = FrontendHost.Create();
        host.Store.SetInt(StoreKeys.DiamondsUpdate, alreadyGranted);
        host.Store.SetInt(StoreKeys.Total_Dimond, balance);

        host.Open(GameScenes.Menu);
        host.Open(GameScenes.Menu);

        Assert.Equal(expected, host.Store.GetInt(StoreKeys.Total_Dimond));
    }

    [Fact]
    public void The_start_up_screen_counts_to_full_then_the_menu_comes_in()
    {
        using var host = FrontendHost.Create();
        host.Open(GameScenes.Loading);
        // Half of the bar's 1.5 s, so the scene must still be the loading one.
        host.Advance(0.75f);

        // Halfway through its 1.5 s, give or take the frame it started on.
        var percent = host.FindByPath("Canvas/Panel/Bar/Percent")!.GetComponent<Platform.UI.Text>()!;
        Assert.Contains(percent.Content, new[] { "49 %", "50 %", "51 %", "52 %" });
        Assert.Equal(GameScenes.Loading, host.Scenes.ActiveSceneName);

        host.Step(FrontendHost.LoadingFrames);
        Assert.Equal(GameScenes.Menu, host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Play_shows_the_loading_overlay_and_leads_to_robot_selection()
    {
        using var host = FrontendHost.Create();
        host.Store.SetInt(StoreKeys.IsFirstTimePP, 1);
        host.Open(GameScenes.Menu);

        host.ClickOrFail("Canvas/Panel/PlayButton");
        // A single frame is enough for the overlay but not for the bar, so the overlay is checked
        // before the long step that replaces the scene.
        host.Step();
        Assert.True(host.FindByPath("Canvas/LoadingDailog")!.ActiveSelf);
        host.Step(FrontendHost.LoadingFrames);

        Assert.Equal(GameScenes.CharacterSelection, host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Each_reward_tile_on_the_menu_opens_its_panel_and_escape_closes_it()
    {
        using var host = FrontendHost.Create();
        host.Store.SetInt(StoreKeys.IsFirstTimePP, 1);
        host.Store.SetInt(StoreKeys.RewardGiven(0), 1);
        host.Open(GameScenes.Menu);
        Assert.True(host.FindByPath("Canvas/Panel/BonusRewardHolder/BonusButton")!.ActiveInHierarchy);

        // Tiles are named relative to Canvas/Panel, but panels by their full path, because each
        // sits under a canvas of its own.
        foreach (var (tile, panel) in new[]
        {
            ("DailyRewardsHolder/DailyRewardsButton", "DailyRewardsPanelCanvas/DailyRewardsPanel"),
            ("AchievementsHolder/AchievementsButton", "AchievementsPanelCanvas/AchievementsPanel"),
            ("TimedRewardsHolder/TimedRewardsButton", "TimedRewardsPanelCanvas/TimedRewardsPanel"),
        })
        {
            // The panel has to be closed beforehand, or the check after the click would prove
            // nothing; passing its path names the failing pair.
            Assert.False(host.FindByPath(panel)!.ActiveSelf, panel);
            host.ClickOrFail($"Canvas/Panel/{tile}");
            Assert.True(host.FindByPath(panel)!.ActiveSelf, panel);
            host.Press(Platform.Input.Key.Escape);
            host.Step();
            // Escape is released in a frame of its own, so the next round's press registers as a
            // new one.
            host.Release(Platform.Input.Key.Escape);
            host.Step();
            Assert.False(host.FindByPath(panel)!.ActiveSelf, panel);
        }
    }
}
