/*
 * Creates the timed gifts window and the menu tile that opens it. Build makes sure the scene has a
 * TimedRewards component, lays out one tile per catalogue prize in a hidden overlay, and gives the
 * resulting slots to a TimedRewardsView on the panel. The launcher shows the panel and the close
 * button hides it again. Both the component and the tiles read the same catalogue, so a slot's
 * index matches its prize.
 */
using System.Globalization;
using Ironshift.Game.Frontend;
using Ironshift.Game.Packages.DailyRewards;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>Builds the timed-rewards panel: a tile in the menu's holder that opens it, the prizes on a layer above the menu, and the package that times them.</summary>
public static class TimedRewardsPanel
{
    public const string PanelName = "TimedRewardsPanel";

    private const float Width = 980f;
    private const float Height = 430f;
    private const float PrizeWidth = 210f;
    private const float PrizeHeight = 290f;

    public static TimedRewardsView Build(SceneObject holder)
    {
        var scene = holder.Scene;
        // The search includes inactive objects, so a scene that already holds the component, even
        // switched off, does not get a second one.
        if (scene.FindComponent<TimedRewards>(includeInactive: true) is null)
            scene.CreateObject("TimedRewards").AddComponent<TimedRewards>(r => r.Prizes = [.. TimedRewardsCatalog.Prizes]);

        var (root, panel, card) = Widgets.Overlay(scene, PanelName, 42, Width, Height, "TIMED GIFTS");
        // Sits on the root, which stays active while the panel is hidden; the view further down
        // goes on the panel itself.
        root.AddComponent<TimedPrizeListener>();
        Widgets.CloseButton(card, Width, () => panel.SetActive(false));
        Widgets.Label(card, "Hint", "Each gift comes back when its timer runs out.", 0f, 62f, Width, 30f, 18f, TextAlignment.MiddleCenter, Theme.MutedText);

        var prizes = TimedRewardsCatalog.Prizes;
        // Shares the leftover width between the tiles and both edges. Four prizes leave 980 - 840
        // = 140, so the gap is 28 and the tiles start at 28, 266, 504 and 742. A fifth prize would
        // make the gap negative and the tiles overlap.
        var gap = (Width - (prizes.Count * PrizeWidth)) / (prizes.Count + 1);
        var slots = new List<TimedPrizeSlot>();
        for (var i = 0; i < prizes.Count; i++)
            slots.Add(BuildPrize(card, i, prizes[i], gap + (i * (PrizeWidth + gap)), 112f));
        var view = panel.AddComponent<TimedRewardsView>(v =>
        {
            v.Slots = slots;
            v.WaitingColour = new Colour(0.6f, 0.65f, 0.75f);
        });

        var (opener, _) = Widgets.Launcher(holder, "TimedRewardsButton", Icons.Clock(96, Theme.Cyan, Theme.Deep), "TIMED GIFTS", "Free coins and gems", Theme.Cyan);
        opener.OnClick = () => panel.SetActive(true);
        return view;
    }

    private static TimedPrizeSlot BuildPrize(SceneObject card, int index, TimedPrize prize, float x, float y)
    {
        // Any unit other than "Gems" gets the coin icon and gold accent.
        var gem = prize.Unit == "Gems";
        var accent = gem ? Theme.Violet : Theme.Gold;
        var face = Widgets.Panel(card, "Prize" + index.ToString(CultureInfo.InvariantCulture), x, y, PrizeWidth, PrizeHeight, Theme.Card with { Rim = accent }, 14f);
        var tile = face.Object;
        Widgets.Icon(tile, "Icon", gem ? Icons.Gem(84) : Icons.Coin(84), (PrizeWidth - 84f) / 2f, 22f, 84f);
        Widgets.Label(tile, "Amount", "x" + Amounts.Text(prize.Reward), 0f, 112f, PrizeWidth, 40f, 32f, TextAlignment.MiddleCenter, accent);
        Widgets.Label(tile, "Unit", prize.Unit.ToUpperInvariant(), 0f, 150f, PrizeWidth, 24f, 18f, TextAlignment.MiddleCenter, Theme.MutedText);
        var timer = Widgets.Label(tile, "Timer", "", 0f, 178f, PrizeWidth, 28f, 20f, TextAlignment.MiddleCenter, Theme.Cyan);
        // No click handler is attached here; the button and the empty timer label are passed on in
        // the slot.
        var claim = Widgets.Button(tile, "ClaimButton", "CLAIM", 25f, 220f, PrizeWidth - 50f, 52f, Theme.Success, fontSize: 24f);
        return new TimedPrizeSlot { Index = index, Timer = timer, Claim = claim, Face = face };
    }
}
