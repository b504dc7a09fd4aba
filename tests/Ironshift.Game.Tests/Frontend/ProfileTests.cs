/*
 * Runs the menu scene in a headless host and checks what the profile editor stores, shows and
 * opens. Most tests go through FirstRunMenu, which opens the menu with the editor showing and the
 * daily rewards calendar closed; the others seed the store themselves before opening the menu,
 * because the scene takes its starting state from there. From then on a test clicks objects by
 * path and reads the result back from the store, the badge or the active flags of panels. The last
 * theory needs no host and calls ProfileName.Clean directly.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Frontend;
using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Frontend;

public sealed class ProfileTests
{
    private const string Editor = "Canvas/ProfileCanvas/Window";
    private const string Calendar = "DailyRewardsPanelCanvas/DailyRewardsPanel";

    // The first day's gift opens the calendar at start unless it was given on an earlier visit; it is closed here.
    private static HeadlessHost FirstRunMenu(bool giftGivenBefore = true)
    {
        var host = FrontendHost.Create();
        // The flag has to be stored before the menu opens, because the gift is given during
        // opening. Setting it afterwards would leave the calendar open.
        if (giftGivenBefore)
            host.Store.SetInt(StoreKeys.RewardGiven(0), 1);
        host.Open(GameScenes.Menu);
        // Pins the starting point: the calendar is open only when the gift was just given. It is
        // then closed, so that a calendar found open later must have been opened by the profile
        // editor.
        Assert.Equal(!giftGivenBefore, host.FindByPath(Calendar)!.ActiveSelf);
        host.FindByPath(Calendar)!.SetActive(false);
        return host;
    }

    private static TextInput NameField(HeadlessHost host) => host.FindByPath($"{Editor}/ProfilePanel/NameInput")!.GetComponent<TextInput>()!;

    /// <summary>
    /// Reads the object's own flag, not its parents', so a panel can count as open inside a closed
    /// editor. The tab test relies on this after it presses the close button.
    /// </summary>
    private static bool IsOpen(HeadlessHost host, string path) => host.FindByPath(path)!.ActiveSelf;

    [Fact]
    public void Typing_a_name_and_saving_stores_it_shows_it_in_the_badge_and_opens_the_daily_rewards_once()
    {
        using var host = FirstRunMenu();
        // Reported text goes to the focused field, so focus comes first, and the step runs the
        // frame in which the field takes the text.
        NameField(host).Focus();
        host.Input.ReportText("Rook");
        host.Step();
        host.ClickOrFail($"{Editor}/ProfilePanel/Avatar2");

        host.ClickOrFail($"{Editor}/ProfilePanel/SaveButton");

        Assert.Equal("Rook", host.Store.GetString(StoreKeys.Name));
        Assert.Equal(2, host.Store.GetInt(StoreKeys.Avatar));
        Assert.Equal(1, host.Store.GetInt(StoreKeys.IsFirstTimePP));
        Assert.Equal(1, host.Store.GetInt(StoreKeys.DRShown));
        Assert.False(IsOpen(host, "Canvas/ProfileCanvas"));
        Assert.True(IsOpen(host, Calendar));
        Assert.Equal("Rook", host.FindByPath("Canvas/Panel/ProfileBadge/Name")!.GetComponent<Text>()!.Content);

        // With DRShown already 1, going through the badge and pressing save again must leave the
        // calendar closed.
        host.FindByPath(Calendar)!.SetActive(false);
        host.ClickOrFail("Canvas/Panel/ProfileBadge");
        host.ClickOrFail($"{Editor}/ProfilePanel/SaveButton");
        Assert.False(IsOpen(host, Calendar));
    }

    /// <summary>
    /// Both ways out of the editor are tried, since saving and closing can each open the calendar.
    /// </summary>
    [Theory]
    [InlineData("ProfilePanel/SaveButton")]
    [InlineData("CloseButton")]
    public void The_calendar_opened_by_the_first_days_gift_does_not_open_again_when_the_profile_closes(string button)
    {
        using var host = FirstRunMenu(giftGivenBefore: false);
        NameField(host).Focus();
        host.Input.ReportText("Rook");
        host.Step();

        host.ClickOrFail($"{Editor}/{button}");

        Assert.False(IsOpen(host, Calendar));
        // The flag is set even though the gift, not the editor, opened the calendar, so a later
        // visit to the profile does not open it either.
        Assert.Equal(1, host.Store.GetInt(StoreKeys.DRShown));
    }

    [Fact]
    public void Closing_without_saving_keeps_the_default_name_and_avatar_and_still_opens_the_daily_rewards()
    {
        using var host = FirstRunMenu();

        host.ClickOrFail($"{Editor}/CloseButton");

        Assert.Equal("Player Name", host.Store.GetString(StoreKeys.Name));
        // 99 is what gets stored when no avatar was picked. It lies outside the six avatars, 0 to
        // 5.
        Assert.Equal(99, host.Store.GetInt(StoreKeys.Avatar));
        Assert.Equal(1, host.Store.GetInt(StoreKeys.IsFirstTimePP));
        Assert.True(IsOpen(host, Calendar));
    }

    /// <summary>
    /// null leaves the field as the menu opened it, which is refused too. The others are empty
    /// text, control characters, plain spaces, zero-width characters, wide and no-break spaces, and
    /// Hangul fillers, which have a width but no visible shape.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("\u0007\u0008")]
    [InlineData("   ")]
    [InlineData("\u200B\u200D\u2060\uFEFF")]
    [InlineData("\u3000\u00A0\u202F")]
    [InlineData("\u3164\u115F")]
    public void A_name_that_shows_nothing_keeps_the_one_before_and_the_field_says_why(string? typed)
    {
        using var host = FirstRunMenu();
        if (typed is not null)
            NameField(host).Text = typed;

        host.ClickOrFail($"{Editor}/ProfilePanel/SaveButton");

        Assert.Equal("Player Name", host.Store.GetString(StoreKeys.Name));
        Assert.True(IsOpen(host, "Canvas/ProfileCanvas"));
        Assert.Equal(PlayerProfile.BlankNameHint, host.FindByPath($"{Editor}/ProfilePanel/NameHint")!.GetComponent<Text>()!.Content);
        // The refused save puts the kept name back into the field, so pressing save once more
        // succeeds and closes the editor.
        Assert.Equal("Player Name", NameField(host).Text);

        host.ClickOrFail($"{Editor}/ProfilePanel/SaveButton");
        Assert.Equal("Player Name", host.Store.GetString(StoreKeys.Name));
        Assert.False(IsOpen(host, "Canvas/ProfileCanvas"));
    }

    [Fact]
    public void A_huge_stored_name_is_cleaned_when_it_is_read_and_one_that_shows_nothing_reads_as_the_default()
    {
        using var host = FrontendHost.Create();
        host.Store.SetInt(StoreKeys.IsFirstTimePP, 1);
        // Written straight to the store, past the editor, so only cleaning on read can shorten it.
        // Of five million accents the badge keeps the four that one letter may carry.
        host.Store.SetString(StoreKeys.Name, "a" + new string('\u0301', 5_000_000));
        host.Open(GameScenes.Menu);

        Assert.Equal("a\u0301\u0301\u0301\u0301", host.FindByPath("Canvas/Panel/ProfileBadge/Name")!.GetComponent<Text>()!.Content);
        Assert.Equal("Player Name", ProfileName.Shown("\u200B "));
    }

    [Fact]
    public void Reopening_the_profile_shows_the_stored_avatar_and_none_chosen_counts_as_the_first()
    {
        using var host = FrontendHost.Create();
        host.Store.SetInt(StoreKeys.IsFirstTimePP, 1);
        host.Store.SetInt(StoreKeys.Avatar, 99);
        host.Store.SetString(StoreKeys.Name, "Ана 🤖");
        host.Open(GameScenes.Menu);
        Assert.Equal("Ана 🤖", host.FindByPath("Canvas/Panel/ProfileBadge/Name")!.GetComponent<Text>()!.Content);

        host.ClickOrFail("Canvas/Panel/ProfileBadge");

        // Collects the index of each lit avatar, so the check fails both when the wrong one is lit
        // and when two are lit at once.
        var shown = Enumerable.Range(0, 6).Where(i => IsOpen(host, $"{Editor}/ProfilePanel/Avatar{i}/Highlight")).ToList();
        Assert.Equal([0], shown);
        // As with the untouched field above, the first save fills in the stored name and the
        // second one stores it, along with avatar 0 in place of 99.
        host.ClickOrFail($"{Editor}/ProfilePanel/SaveButton");
        Assert.Equal("Ана 🤖", NameField(host).Text);
        host.ClickOrFail($"{Editor}/ProfilePanel/SaveButton");
        Assert.Equal(0, host.Store.GetInt(StoreKeys.Avatar));
        Assert.Equal("Ана 🤖", host.Store.GetString(StoreKeys.Name));
    }

    [Fact]
    public void The_stats_tab_swaps_with_the_profile_tab_and_closing_returns_to_the_profile_tab()
    {
        using var host = FirstRunMenu();

        host.ClickOrFail($"{Editor}/StatsTab");
        Assert.True(IsOpen(host, $"{Editor}/StatsPanel"));
        Assert.False(IsOpen(host, $"{Editor}/ProfilePanel"));

        host.ClickOrFail($"{Editor}/CloseButton");
        Assert.True(IsOpen(host, $"{Editor}/ProfilePanel"));
        Assert.False(IsOpen(host, $"{Editor}/StatsPanel"));
    }

    /// <summary>
    /// The limit of 24 counts what a reader sees as one character: a family emoji is four people
    /// held together by joiners, yet counts once. Within one character, extra accents and long runs
    /// of joiners are cut, while the "c" after the joiners stays. U+202E, which reverses the text
    /// direction, is dropped, and spaces at both ends are trimmed.
    /// </summary>
    [Theory]
    [InlineData("Rook", "Rook")]
    [InlineData("Ro\u0000ok\n\t", "Rook")]
    [InlineData("\u202Egnp.exe", "gnp.exe")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOPQRSTUVWX")]
    [InlineData("Émilie Ünal", "Émilie Ünal")]
    [InlineData("  Ada  ", "Ada")]
    [InlineData("a\u0301\u0302\u0303\u0304\u0305\u0306\u0307", "a\u0301\u0302\u0303\u0304")]
    [InlineData("b\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200Dc", "b\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200D\u200Dc")]
    [InlineData("👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦",
        "👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦👨‍👩‍👧‍👦")]
    public void Names_keep_what_the_reader_sees_drop_control_and_direction_characters_and_stop_at_24(string typed, string stored) =>
        Assert.Equal(stored, ProfileName.Clean(typed));
}
