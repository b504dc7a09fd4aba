/*
 * Lays out a reward calendar as a grid of day tiles on an overlay card, and a launcher in the
 * given holder that opens it. Build makes the tiles first, because the tile and reward lists, the
 * two special ticks and the buttons are all handed to one CustomDailyReward on the overlay's root.
 * CalendarView on the panel and CalendarOpenerText on the launcher then receive that same calendar
 * object, so it has to be created before them. Days are counted from zero in the code and from one
 * in names and captions.
 */
using System.Globalization;
using Ironshift.Game.Frontend;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>Builds the 30-day reward calendar: a tile in the menu's holder that opens it, and the calendar panel on a layer above the menu.</summary>
public static class DailyRewardsPanel
{
    public const string PanelName = "DailyRewardsPanel";

    private const float Width = 1000f;
    private const float Height = 610f;
    private const float TileWidth = 88f;
    private const float TileHeight = 118f;
    private const float Gap = 8f;

    /// <summary>Fills the holder and returns the calendar; its <see cref="CustomDailyReward.DailyRewardsPanel"/> is the panel to open.</summary>
    public static CustomDailyReward Build(SceneObject holder)
    {
        var (root, panel, card) = Widgets.Overlay(holder.Scene, PanelName, 40, Width, Height, "30-DAY REWARDS");
        panel.AddComponent<AudioSource>(s => s.Channel = AudioChannel.Effects);
        panel.AddComponent<OpenedThisVisit>();
        Widgets.Label(card, "Hint", "Open the game every day. Day 15 gives a new robot; day 30 opens every level and robot and removes the ads.",
            60f, 62f, Width - 120f, 40f, 17f, TextAlignment.MiddleCenter, Theme.MutedText);
        var dayText = Widgets.Label(card, "DayText", "", 0f, Height - 74f, 260f, 56f, 22f, TextAlignment.MiddleCenter, Theme.Cyan);
        // Replaces the left edge of 0 given above with 40; the text then ends at 300, clear of the
        // claim button, which starts at (1000 - 240) / 2 = 380.
        dayText.GetComponent<RectTransform>()!.SetTopLeft(40f, Height - 74f, 260f, 56f);

        // Filled in step, so that index i means the same day in both lists.
        var tiles = new List<CalendarTile>();
        var rewards = new List<CustomReward>();
        SceneObject? tick15 = null;
        SceneObject? tick30 = null;
        // Ten tiles and nine gaps take 880 + 72 = 952 units, so the grid starts at 24 and is
        // centred in the 1000 width.
        var gridLeft = (Width - ((10 * TileWidth) + (9 * Gap))) / 2f;
        for (var i = 0; i < CalendarRewards.Days; i++)
        {
            // Column is i % 10 and row is i / 10 in whole numbers: i = 14 is column 4 of row 1, at
            // x = 24 + 4 * 96 = 408 and y = 112 + 126 = 238.
            var x = gridLeft + ((i % 10) * (TileWidth + Gap));
            var y = 112f + ((i / 10) * (TileHeight + Gap));
            var (tile, tick) = BuildTile(card, i, x, y);
            tiles.Add(tile);
            rewards.Add(new CustomReward { hasReward = true, btnComponent = tile.Face, rewardImage = tile.Face.Picture });
            if (i == CustomDailyReward.Day15)
                tick15 = tick;
            if (i == CustomDailyReward.Day30)
                tick30 = tick;
        }

        // Does nothing by itself here; the button is passed to the calendar below as closeBtn, as
        // the claim button is as claimButton.
        var close = Widgets.CloseButton(card, Width, () => { });
        var claim = Widgets.Button(card, "ClaimButton", "CLAIM GIFT", (Width - 240f) / 2f, Height - 76f, 240f, 58f, Theme.Success, fontSize: 26f);
        var calendar = root.AddComponent<CustomDailyReward>(c =>
        {
            c.rewards = rewards;
            c.DailyRewardsPanel = panel;
            c.closeBtn = close;
            c.claimButton = claim;
            c.Claim_sound = FrontendSounds.Reward;
            c.Tick15 = tick15;
            c.Tick30 = tick30;
        });
        panel.AddComponent<CalendarView>(v =>
        {
            v.calendar = calendar;
            v.tiles = tiles;
            v.dayText = dayText;
        });

        var (opener, line) = Widgets.Launcher(holder, "DailyRewardsButton", Icons.Calendar(96, Theme.Red, Colour.FromHex("#e8eef7")), "DAILY REWARDS", "30-day calendar", Theme.Gold);
        // The lambda keeps hold of the panel itself, so a click opens this calendar without a
        // search by name.
        opener.OnClick = () => panel.SetActive(true);
        opener.Object.AddComponent<CalendarOpenerText>(t =>
        {
            t.calendar = calendar;
            t.line = line;
        });
        return calendar;
    }

    /// <summary>
    /// The tick is returned beside the tile because the caller keeps it for two days alone, while
    /// the other parts travel inside CalendarTile.
    /// </summary>
    private static (CalendarTile Tile, SceneObject Tick) BuildTile(SceneObject card, int day, float x, float y)
    {
        var gift = CalendarRewards.IsGift(day);
        var rim = gift ? Theme.Gold : Theme.Card.Rim;
        // Both looks are prepared up front and stored in the tile, so changing the highlight is a
        // swap of pictures. Gift days differ in the normal look by a gold, thicker rim.
        var normal = Pictures.Rounded(Theme.Card with { Rim = rim }, TileWidth, TileHeight, 10f, gift ? 3f : 2f);
        var highlight = Pictures.Rounded(new ButtonStyle(Colour.FromHex("#2C4E80"), Theme.Card.Bottom, Theme.Cyan), TileWidth, TileHeight, 10f, 4f);
        var face = UiBuilder.Image(card, "Day" + (day + 1).ToString(CultureInfo.InvariantCulture), x, y, TileWidth, TileHeight, Colour.White);
        face.Picture = normal;
        face.RaycastTarget = false;
        var tile = face.Object;
        Widgets.Label(tile, "Number", "DAY " + (day + 1).ToString(CultureInfo.InvariantCulture), 0f, 4f, TileWidth, 24f, 16f, TextAlignment.MiddleCenter, gift ? Theme.Gold : Theme.MutedText);
        var picture = day switch
        {
            CustomDailyReward.Day15 => Icons.Gift(44, Theme.Cyan, Theme.Gold),
            CustomDailyReward.Day30 => Icons.Trophy(44, Theme.Gold),
            _ => Icons.Star(40, Colour.FromHex("#5f7ca6")),
        };
        Widgets.Icon(tile, "Reward", picture, (TileWidth - 44f) / 2f, 30f, 44f);
        Widgets.Label(tile, "Caption", CalendarRewards.Caption(day), 0f, 74f, TileWidth, 18f, 12f, TextAlignment.MiddleCenter, Theme.MutedText);
        var status = Widgets.Label(tile, "Status", "", 0f, 92f, TileWidth, 22f, 13f, TextAlignment.MiddleCenter);
        // Stamp, lock and tick share the tile's right side and overlap, so showing more than one
        // at a time would pile them up. The tick is the one hidden here.
        var stamp = Widgets.Icon(tile, "Stamp", Icons.Tick(40, Theme.Green), TileWidth - 42f, 26f, 40f).Object;
        var lockIcon = Widgets.Icon(tile, "Lock", Icons.Lock(28, Theme.MutedText), TileWidth - 30f, 48f, 28f).Object;
        var tick = Widgets.Icon(tile, "Tick", Icons.Tick(48, Theme.Gold), TileWidth - 48f, 22f, 48f).Object;
        tick.SetActive(false);
        return (new CalendarTile { Face = face, Status = status, Stamp = stamp, Lock = lockIcon, Normal = normal, Highlight = highlight }, tick);
    }
}
