/*
 * Assembles the achievements overlay and the menu tile that opens it. The manager goes on the
 * overlay's root, while AchievementsView goes on the inner panel, the object that the tile and
 * close button switch on and off. One loop makes a row per catalog entry and collects its button,
 * label, progress text and bar in parallel lists indexed by achievement number. The manager and
 * the view work through those lists, so each row must add to all four.
 */
using System.Globalization;
using Ironshift.Game.Frontend;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>Builds the achievements: a tile in the menu's holder that opens the list, and the list on a layer above the menu.</summary>
public static class AchievementsPanel
{
    public const string PanelName = "AchievementsPanel";

    private const float Width = 940f;
    private const float Height = 620f;
    private const float RowHeight = 88f;
    private const float RowGap = 10f;

    /// <summary>Fills the holder and returns the achievements' manager (on an always-active layer, so it checks at start).</summary>
    public static AchievementsManager Build(SceneObject holder)
    {
        var (root, panel, card) = Widgets.Overlay(holder.Scene, PanelName, 41, Width, Height, "ACHIEVEMENTS");
        Widgets.CloseButton(card, Width, () => panel.SetActive(false));
        BuildCoins(card);

        var entries = AchievementCatalog.Entries;
        var listHeight = Height - 150f;
        // The last row has no gap below it, so one is taken off: 9 entries give 9 * 98 - 10 = 872,
        // taller than the 470 list, which therefore scrolls.
        var contentHeight = (entries.Count * (RowHeight + RowGap)) - RowGap;
        var scroll = UiBuilder.ScrollView(card, "List", 30f, 120f, Width - 60f, listHeight, contentHeight, Colour.Clear);
        var content = scroll.Content!.Object;
        var buttons = new List<Button>();
        var labels = new List<Text>();
        var progress = new List<Text>();
        var bars = new List<Image>();
        // Created before the rows because they read its claimUnavailable picture and their click
        // handlers call it. The button list is still empty when handed over; the loop below fills
        // that same list.
        var manager = root.AddComponent<AchievementsManager>(m =>
        {
            m.claimButton = buttons;
            m.claimCash = [.. entries.Select(e => e.Prize)];
            m.claimUnavailable = Pictures.Rounded(Theme.Locked, 170f, 58f, 12f);
            m.claimAvailable = Pictures.Rounded(Theme.Success, 170f, 58f, 12f, 3f);
            m.claimed = Pictures.Rounded(new ButtonStyle(Colour.FromHex("#1d3a2b"), Colour.FromHex("#142a20"), Theme.Green), 170f, 58f, 12f);
        });
        for (var n = 0; n < entries.Count; n++)
        {
            var row = Widgets.Panel(content, "Achievement" + n.ToString(CultureInfo.InvariantCulture), 0f, n * (RowHeight + RowGap), Width - 60f, RowHeight, Theme.Card, 14f).Object;
            Widgets.Icon(row, "Trophy", Icons.Trophy(60, Theme.Gold), 16f, 14f, 60f);
            Widgets.Label(row, "Title", entries[n].Title, 92f, 10f, 330f, 34f, 24f, TextAlignment.MiddleLeft, Colour.White);
            Widgets.Label(row, "Description", entries[n].Description, 92f, 44f, 330f, 30f, 17f, TextAlignment.MiddleLeft, Theme.MutedText);
            UiBuilder.Image(row, "BarBack", 430f, 52f, 140f, 10f, Colour.FromHex("#0d1628"));
            var bar = UiBuilder.Image(row, "Bar", 430f, 52f, 140f, 10f, Theme.Cyan);
            bar.FillMethod = FillMethod.Horizontal;
            bars.Add(bar);
            // Left empty here; AchievementsView writes the count on its updates.
            progress.Add(Widgets.Label(row, "Progress", "", 430f, 14f, 140f, 32f, 20f, TextAlignment.MiddleCenter, Theme.Cyan));
            Widgets.Icon(row, "Coin", Icons.Coin(30), 588f, 29f, 30f);
            Widgets.Label(row, "Prize", Amounts.Text(entries[n].Prize), 624f, 24f, 70f, 40f, 22f, TextAlignment.MiddleLeft, Theme.Gold);
            // A for loop has one n for all its passes, so a handler capturing it would see the
            // final value, entries.Count, on every click. The copy keeps each row's own number.
            var number = n;
            var claim = UiBuilder.Button(row, "ClaimButton", "", 700f, 15f, 170f, 58f, () => manager.ClaimAchievement(number));
            // Starts locked, with the matching picture, so no row can be claimed before its state
            // has been checked.
            claim.Interactable = false;
            // White for the disabled state too, so a locked or claimed button is told apart by its
            // picture rather than by a dimmed tint.
            claim.Colors = ColorBlock.Default with { Disabled = Colour.White };
            claim.GetComponent<Image>()!.Color = Colour.White;
            claim.GetComponent<Image>()!.Picture = manager.claimUnavailable;
            // Replaces the left edge of 700 given above: 940 - 60 - 186 = 694, which leaves 16 to
            // the right of the 170 wide button, equal to the trophy's left margin.
            claim.GetComponent<RectTransform>()!.SetTopLeft(Width - 60f - 186f, 15f, 170f, 58f);
            var label = claim.Object.Find("Text")!.GetComponent<Text>()!;
            label.FontSize = 22f;
            labels.Add(label);
            buttons.Add(claim);
        }
        panel.AddComponent<AchievementsView>(v =>
        {
            v.buttonLabels = labels;
            v.progress = progress;
            v.bars = bars;
        });

        // The tile's second line starts empty because AchievementsOpenerText, added below, keeps
        // it current.
        var (opener, line) = Widgets.Launcher(holder, "AchievementsButton", Icons.Trophy(96, Theme.Gold), "ACHIEVEMENTS", "", Theme.Cyan);
        opener.OnClick = () => panel.SetActive(true);
        opener.Object.AddComponent<AchievementsOpenerText>(t => t.line = line);
        return manager;
    }

    private static void BuildCoins(SceneObject card)
    {
        var box = Widgets.Panel(card, "Coins", 40f, 24f, 180f, 48f, Theme.Inset(Theme.Gold), 14f).Object;
        Widgets.Icon(box, "Coin", Icons.Coin(34), 8f, 7f, 34f);
        var amount = Widgets.Label(box, "Amount", "0", 50f, 0f, 122f, 48f, 24f, TextAlignment.MiddleLeft, Theme.Gold);
        box.AddComponent<CoinsManager>(c => c.coinsTxt = amount);
    }
}
