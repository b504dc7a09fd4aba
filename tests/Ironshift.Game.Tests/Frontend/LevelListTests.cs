/*
 * Opens level lists from the mode selection scene and checks which levels are open, what a pick
 * stores, how a locked mode answers and how preview pictures are drawn. Progress is stored first,
 * then OpenList clicks a mode card and hands back the live LevelSelection, whose buttons and
 * picture bag the tests use directly.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Frontend;
using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Frontend;

public sealed class LevelListTests
{
    /// <summary>
    /// The two frames after the click let the list start before its static instance is read, and
    /// the card's mode must already be unlocked.
    /// </summary>
    private static LevelSelection OpenList(HeadlessHost host, string card)
    {
        host.Open(GameScenes.ModeSelection);
        host.ClickOrFail($"Canvas/Panel/ModeList/{card}");
        host.Step(2);
        return LevelSelection.instance!;
    }

    /// <summary>
    /// A level counts as open only if its button is interactable and its third child, the lock, is
    /// hidden.
    /// </summary>
    private static int OpenCount(LevelSelection list) => list.levelBtns.Count(b => b.Interactable && !b.Object.GetChild(2).ActiveSelf);

    /// <summary>
    /// One level more than the counter is open, up to the list's length: 5 done opens 6 of 30,
    /// while 25 done opens all 20 and not 26.
    /// </summary>
    [Theory]
    [InlineData("StoryMode", StoreKeys.LevelsDone, 5, 30, 6)]
    [InlineData("WarZone", StoreKeys.LevelsDoneM3, 0, 30, 1)]
    [InlineData("AirBattle", StoreKeys.LevelsDoneM4, 25, 20, 20)]
    [InlineData("MechCombat", StoreKeys.LevelsDoneM5, 40, 18, 18)]
    public void Each_mode_lists_its_levels_opened_by_its_counter_up_to_its_cap(string card, string counter, int done, int buttons, int open)
    {
        using var host = FrontendHost.Create();
        host.Store.SetInt(StoreKeys.M4Unlocked, 1);
        host.Store.SetInt(StoreKeys.M5Unlocked, 1);
        host.Store.SetInt(counter, done);

        var list = OpenList(host, card);

        Assert.Equal(buttons, list.levelBtns.Count);
        Assert.Equal(open, OpenCount(list));
        Assert.False(list.nextBtn!.Interactable);
    }

    [Fact]
    public void Picking_a_level_writes_it_marks_it_and_allows_play()
    {
        using var host = FrontendHost.Create();
        host.Store.SetInt(StoreKeys.LevelsDone, 3);
        var list = OpenList(host, "StoryMode");

        // Index 2 is level 3, which is open because three levels are done.
        list.levelBtns[2].OnPointerClick();

        Assert.Equal(3, host.Store.GetInt(StoreKeys.CurrentLevel));
        Assert.True(list.levelBtns[2].Object.GetChild(1).ActiveSelf);
        Assert.True(list.nextBtn!.Interactable);
        Assert.True(list.nextBtn.GetComponent<AttentionPulse>()!.Enabled);
    }

    [Fact]
    public void A_locked_mode_card_shows_the_notice_and_keeps_the_mode_list()
    {
        using var host = FrontendHost.Create();
        host.Open(GameScenes.ModeSelection);

        host.ClickOrFail("Canvas/Panel/ModeList/MechCombat");

        Assert.True(host.FindByPath("Canvas/LockedNotice")!.ActiveSelf);
        Assert.True(host.FindByPath("Canvas/Panel/ModeList")!.ActiveSelf);
    }

    [Fact]
    public void Preview_pictures_are_dealt_from_a_shuffle_bag_so_each_shows_once_before_any_repeats_and_none_twice_running()
    {
        using var host = FrontendHost.Create();
        var list = OpenList(host, "StoryMode");
        // Opening the list may already have drawn pictures, so the bag is emptied and the last
        // index set to -1, which equals no picture.
        list.previous.Clear();
        list.index_ = -1;
        var count = list.levelRenders.Count;

        var drawn = Enumerable.Range(0, count * 4).Select(_ => list.GenerateRandom()).ToList();

        // Each block of count draws, once sorted, must be exactly 0 to count - 1.
        for (var round = 0; round < 4; round++)
            Assert.Equal(Enumerable.Range(0, count), drawn.Skip(round * count).Take(count).Order());
        // Also covers the seam between rounds: 0 2 1 followed by 1 0 2 passes the check above but
        // fails here.
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }
}
