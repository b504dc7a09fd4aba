/*
 * Covers the screen where a mode card is chosen, then a level, then play. Open prepares the store,
 * starts the scene and returns the host with the live LevelSelectionScript; tests click cards by
 * path and read the result from the screen's public fields and the store. The screen keeps
 * separate lists, panels and highlighters, whose indexes do not always match for one mode. A
 * locked mode leads to a purchase or an explanation in place of its levels.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Frontend;
using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Services.Analytics;

namespace Ironshift.Game.Tests.Frontend;

public sealed class ModeLevelTests
{
    private const string Cards = "Canvas/Panel/ModeContainer/ModeScroll/Content";

    /// <summary>
    /// The callback runs before the scene loads, so the screen starts on the prepared progress. The
    /// caller owns the returned host, which is why each test puts it in a using variable.
    /// </summary>
    private static (HeadlessHost Host, LevelSelectionScript Screen) Open(Action<Platform.Storage.ProgressStore>? before = null)
    {
        var host = FrontendHost.Create();
        before?.Invoke(host.Store);
        host.Open(GameScenes.LevelSelection);
        return (host, LevelSelectionScript.instance!);
    }

    /// <summary>
    /// Gives level numbers counted from 1, not list indexes; a visible second child is the lock and
    /// rules a level out.
    /// </summary>
    private static List<int> OpenLevels(List<Platform.UI.Button> list) =>
        [.. list.Select((b, i) => (b, i)).Where(x => x.b.Interactable && !x.b.Object.GetChild(1).ActiveSelf).Select(x => x.i + 1)];

    /// <summary>
    /// The open count is the counter plus one, held at the list's 30: 5 gives 6, 29 gives 30, and
    /// 45 still gives 30.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 6)]
    [InlineData(29, 30)]
    [InlineData(45, 30)]
    public void Career_levels_open_by_the_counter_and_never_past_the_list(int levelsDone, int open)
    {
        var (host, screen) = Open(s => s.SetInt(StoreKeys.LevelsDone, levelsDone));
        using var _ = host;

        host.ClickOrFail($"{Cards}/CareerMode");

        Assert.Equal(Enumerable.Range(1, open), OpenLevels(screen.levels));
        Assert.True(screen.levelSelection[0].ActiveSelf);
        Assert.True(screen.modeHighlighters[0].ActiveSelf);
        Assert.True(screen.LevelContainer!.ActiveSelf);
        // No level was clicked, so choosing the mode has itself stored level 1.
        Assert.Equal(1, host.Store.GetInt(StoreKeys.CurrentLevel));
    }

    [Fact]
    public void Zombie_mode_opens_the_shared_list_by_its_own_counter()
    {
        // The counters differ on purpose: 2 in LevelsDoneM5 opens levels 1 to 3, while reading
        // LevelsDoneM2 by mistake would open ten.
        var (host, screen) = Open(s =>
        {
            s.SetInt(StoreKeys.M5Unlocked, 1);
            s.SetInt(StoreKeys.LevelsDoneM2, 9);
            s.SetInt(StoreKeys.LevelsDoneM5, 2);
        });
        using var _ = host;

        host.ClickOrFail($"{Cards}/ZombieMode");

        // This mode uses the levelsM2 list and the second panel, but the fourth highlighter.
        Assert.Equal([1, 2, 3], OpenLevels(screen.levelsM2));
        Assert.True(screen.levelSelection[1].ActiveSelf);
        Assert.True(screen.modeHighlighters[3].ActiveSelf);
    }

    [Fact]
    public void Battle_zone_shows_no_level_panel_leaves_the_highlighter_and_allows_play_at_once()
    {
        var (host, screen) = Open();
        using var _ = host;

        host.ClickOrFail($"{Cards}/BattleZone");

        // With no level to pick, play is allowed straight from the card, and the highlighter stays
        // on the first mode.
        Assert.All(screen.levelSelection, p => Assert.False(p.ActiveSelf));
        Assert.True(screen.modeHighlighters[0].ActiveSelf);
        Assert.True(screen.nextBtn!.Interactable);
        Assert.Equal(2, screen.modeNumber);
    }

    /// <summary>
    /// The price is taken only when the balance covers it: 150 leaves 0, 400 leaves 250, and 149
    /// stays 149 with the mode still locked.
    /// </summary>
    [Theory]
    [InlineData(150, true, 0)]
    [InlineData(400, true, 250)]
    [InlineData(149, false, 149)]
    public void Mode_4_opens_for_150_gems_and_too_few_shows_the_notice_for_two_seconds(int gems, bool opens, int left)
    {
        var (host, screen) = Open(s => s.SetInt(StoreKeys.Total_Dimond, gems));
        using var _ = host;
        host.ClickOrFail($"{Cards}/MinsMode");
        Assert.True(screen.buyModeScreen!.ActiveSelf);
        Assert.Equal("Unlock this mode for 150 GEMS?", screen.buyModeText!.Content);
        // Choosing a locked mode must not allow play while the purchase is undecided.
        Assert.False(screen.nextBtn!.Interactable);

        host.ClickOrFail("Canvas/BuyModeScreen/Window/BuyButton");

        Assert.Equal(left, host.Store.GetInt(StoreKeys.Total_Dimond));
        Assert.Equal(opens ? 1 : 0, host.Store.GetInt(StoreKeys.M4Unlocked));
        // The card's fourth child is its lock, so it has to be hidden exactly when the purchase
        // went through.
        Assert.Equal(opens, !screen.MinsMode!.GetChild(3).ActiveSelf);
        Assert.False(screen.buyModeScreen.ActiveSelf);
        Assert.Equal(!opens, screen.notEnoughMsg!.ActiveSelf);
        Assert.True(screen.ModeContainer!.ActiveSelf);
        // Just past the notice's two seconds.
        host.Advance(2.1f);
        Assert.False(screen.notEnoughMsg.ActiveSelf);
    }

    [Fact]
    public void A_locked_last_robot_mode_explains_itself_and_an_open_one_shows_the_stored_rank_badges()
    {
        var (host, screen) = Open(s => s.SetInt(StoreKeys.MyUnlockedRank, 3));
        using var _ = host;
        host.ClickOrFail($"{Cards}/LRSMode");
        Assert.True(screen.modeLockedPanel!.ActiveSelf);
        Assert.Equal("Unlocks after level 5 of Career Mode!", screen.modeLockedText!.Content);
        host.ClickOrFail("Canvas/ModeLockedPanel/Window/OkButton");

        // Written while the screen is already open: the next click on the card has to read the
        // store again and not rely on what it found at the start.
        host.Store.SetInt(StoreKeys.M6Unlocked, 1);
        host.Store.SetInt(StoreKeys.MyRank(1), 2);
        host.ClickOrFail($"{Cards}/LRSMode");

        // An unlocked rank of 3 shows the first three badges, and the fourth proves that it stops
        // there.
        Assert.Equal([true, true, true, false], screen.rankBadges.Take(4).Select(b => b.ActiveSelf));
        // The value stored under MyRank(1) appears on the badge at index 1.
        Assert.Equal("#2", screen.rankBadges[1].Find("Text")!.GetComponent<Platform.UI.Text>()!.Content);
        Assert.True(screen.lmsText!.Object.ActiveSelf);
        Assert.True(screen.LevelContainer!.ActiveSelf);
    }

    [Fact]
    public void A_level_click_writes_the_level_and_moves_the_marker()
    {
        var (host, screen) = Open(s => s.SetInt(StoreKeys.LevelsDone, 4));
        using var _ = host;
        host.ClickOrFail($"{Cards}/CareerMode");

        // Two picks in a row show that the marker leaves level 3 when level 5 is chosen, since the
        // check below expects exactly one marked level.
        host.ClickOrFail("Canvas/Panel/LevelContainer/CareerLevels/Level3");
        host.ClickOrFail("Canvas/Panel/LevelContainer/CareerLevels/Level5");

        Assert.Equal(5, host.Store.GetInt(StoreKeys.CurrentLevel));
        Assert.Equal([5], screen.levels.Select((b, i) => (b, i)).Where(x => x.b.Object.GetChild(3).ActiveSelf).Select(x => x.i + 1));
        // Four levels done open five, so the button of level 6 must not answer a click at all.
        Assert.False(host.Click("Canvas/Panel/LevelContainer/CareerLevels/Level6"));
    }

    [Fact]
    public void A_click_on_a_locked_level_says_what_opens_it_and_changes_nothing()
    {
        var (host, screen) = Open(s => s.SetInt(StoreKeys.LevelsDone, 4));
        using var _ = host;
        host.ClickOrFail($"{Cards}/CareerMode");
        host.ClickOrFail("Canvas/Panel/LevelContainer/CareerLevels/Level3");

        // The click goes to the Lock child, because the locked level's own button does not
        // respond.
        host.ClickOrFail("Canvas/Panel/LevelContainer/CareerLevels/Level7/Lock");

        // The earlier pick of level 3 must survive the refused click.
        Assert.Equal(3, host.Store.GetInt(StoreKeys.CurrentLevel));
        Assert.True(screen.levelLockedPanel!.ActiveSelf);
        Assert.Equal("Win level 6 to open this level.", screen.levelLockedText!.Content);
        host.Press(Platform.Input.Key.Escape);
        host.Step();
        Assert.False(screen.levelLockedPanel.ActiveSelf);
    }

    [Fact]
    public void Enabling_the_screen_again_resets_the_mode_to_career()
    {
        var (host, screen) = Open(s => s.SetInt(StoreKeys.M4Unlocked, 1));
        using var _ = host;
        host.ClickOrFail($"{Cards}/MinsMode");
        Assert.Equal(4, screen.modeNumber);

        // Switching the object off and on, with a frame after each, makes the screen go through
        // being enabled again without reloading the scene.
        screen.Object.SetActive(false);
        host.Step();
        screen.Object.SetActive(true);
        host.Step();

        Assert.Equal(1, screen.modeNumber);
    }

    [Fact]
    public void Play_loads_the_mission_sends_the_mode_event_and_the_mode_stays_readable_after_the_screen_is_gone()
    {
        var (host, screen) = Open(s => s.SetInt(StoreKeys.M4Unlocked, 1));
        using var _ = host;
        host.ClickOrFail($"{Cards}/MinsMode");

        host.ClickOrFail("Canvas/Panel/LevelContainer/PlayButton");
        host.Step(FrontendHost.LoadingFrames);

        Assert.Equal(GameScenes.GamePlay, host.Scenes.ActiveSceneName);
        Assert.True(screen.IsRemoved);
        // The static instance outlives its scene, and the mission can still read the chosen mode
        // from it, so removal of the screen must not clear it or reset the mode.
        Assert.Equal(4, LevelSelectionScript.instance!.modeNumber);
        Assert.Contains(AnalyticsRecorder.For(host).Events, e => e.Text == "Mines&MissilesMode Level Selection");
    }
}
