/*
 * Builds the end-of-match rank screen, the ad break and the continue dialog on one canvas, and
 * stores on the hud the parts it works with. Control returns to the hud through the buttons:
 * CONTINUE calls CloseRankScreen and the dialog calls OnContinueClick. Build reads the general
 * canvas and the time bar from the mission, so both have to be set before it runs.
 */
using System.Numerics;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;
using static Ironshift.Game.Content.GamePlay.MissionWidgets;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>Last robot standing's own screens: the rank screen at the end, and the ad break with its continue screen.</summary>
public static class RankScreen
{
    private static readonly Vector2 _card = new(620f, 500f);

    public static void Build(Scene scene, GameManager mission, UIManager hud)
    {
        var canvas = UiBuilder.Canvas(scene, "RankCanvas", sortOrder: 30);
        // Levels count from 1 and the index from 0, so level 3 is passed as 2.
        hud.rankScreen = Rank(canvas, hud, GameManager.CurrentLevelIn(scene.Host.Store) - 1);
        AdBreak(canvas, hud);
        hud.ContinueScreen = Dialog(canvas, "ContinueScreen", "BACK TO THE FIGHT", ("Continue", hud.OnContinueClick));
        // OfType drops nulls, so a mission without a general canvas still gets a valid list
        // holding just the time bar.
        hud.rankscreenClutter = [.. new[] { mission.GeneralCanvas, mission.timebar }.OfType<SceneObject>()];
    }

    private static SceneObject Rank(SceneObject canvas, UIManager hud, int levelIndex)
    {
        var screen = FullScreen(canvas, "rankScreen", new Colour(0.02f, 0.03f, 0.06f, 0.94f));
        screen.Tag = UIManager.RankAudioTag;
        var card = UiBuilder.Image(screen, "Card", 0, 0, _card.X, _card.Y, Card).Object;
        Anchor(card, new Vector2(0.5f), Vector2.Zero, _card);
        UiBuilder.Image(card, "Accent", 0, 0, _card.X, 8, Accent);
        UiBuilder.Text(card, "Heading", "MATCH OVER", 0, 26, _card.X, 30, 22, TextAlignment.MiddleCenter).Color = Accent;
        UiBuilder.Text(card, "YourRank", "YOUR RANK", 0, 64, _card.X, 40, 32, TextAlignment.MiddleCenter);
        // The rank alone, centred on the card: a prefix in a text of its own cannot stay centred with it.
        var rank = UiBuilder.Text(card, "myRankText", "0", 0, 110, _card.X, 170, 120, TextAlignment.MiddleCenter);
        rank.Color = Gold;
        hud.myRankText = rank;
        UiBuilder.Text(card, "BestLabel", "BEST RANK", 150, 300, 180, 36, 22, TextAlignment.MiddleRight);
        var best = UiBuilder.Text(card, "bestRankText", "0", 350, 300, 120, 36, 30);
        // The index is floored at zero: a stored level of 0 would give 0 - 1 = -1 and is passed as
        // 0.
        card.AddComponent<Vorn_RankDisplay>(d => (d.no, d.text) = (Math.Max(0, levelIndex), best));
        UiBuilder.Text(card, "Rule", RankRule.WinAndUnlock, 40, 346, _card.X - 80, 40, 18, TextAlignment.MiddleCenter).Color = new Colour(0.75f, 0.8f, 0.9f);
        // Centred on the card, (620 - 260) / 2 = 180, and starting at 500 - 100 = 400, which
        // leaves 36 below its 64 of height.
        UiBuilder.Button(card, "CONTINUEButton", "CONTINUE", (_card.X - 260f) / 2f, _card.Y - 100f, 260, 64, hud.CloseRankScreen);
        return screen;
    }

    // The countdown text sits straight on the panel: the ad break shows and hides the countdown's parent.
    private static void AdBreak(SceneObject canvas, UIManager hud)
    {
        var panel = FullScreen(canvas, "AdBreakPanel", new Colour(0f, 0f, 0f, 0.7f));
        var card = UiBuilder.Image(panel, "Card", 0, 0, 560, 220, Card).Object;
        Anchor(card, new Vector2(0.5f), Vector2.Zero, new Vector2(560f, 220f));
        UiBuilder.Text(card, "Title", "AD BREAK", 0, 30, 560, 60, 44, TextAlignment.MiddleCenter).Color = Gold;
        hud.adsPopupCounter = UiBuilder.Text(panel, "adsPopupCounter", "", 0, 0, 560, 60, 30, TextAlignment.MiddleCenter);
        // The title ends at y 90 on the card, 20 above the card's centre, and the countdown is
        // placed 40 below that centre, so the two stay apart. Moving the card means moving this
        // text too, since it is not the card's child.
        Anchor(hud.adsPopupCounter.Object, new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(560f, 60f));
    }
}
