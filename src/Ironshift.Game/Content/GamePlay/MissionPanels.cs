using System.Numerics;
using Ironshift.Game.Content.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The HUD controller and what it shows over the mission: the health bar and percentage, the damage flash, the
/// revive offer with its countdown, short messages, the pause screen, and the result screens.
/// </summary>
public static class MissionPanels
{
    private static readonly Colour _card = new(0.05f, 0.08f, 0.14f, 0.92f);
    private static readonly Colour _health = new(0.2f, 0.85f, 0.35f);
    private static readonly Colour _warning = new(0.95f, 0.3f, 0.22f);

    public static UIManager Build(Scene scene, GameManager mission, SceneObject hudCanvas)
    {
        var hud = scene.CreateObject("UIManager").AddComponent<UIManager>();
        HealthBar(hudCanvas, mission, hud);
        Cash(hudCanvas, hud);
        var overlay = UiBuilder.Canvas(scene, "MissionOverlayCanvas", sortOrder: 20);
        hud.damageSprite = FullScreen(overlay, "damageSprite", _warning.WithAlpha(0.25f));
        hud.mission_failed_message = Message(overlay, "mission_failed_message", "MISSION FAILED");
        hud.mission_scuessfull_message = Message(overlay, "mission_scuessfull_message", "MISSION COMPLETE");
        hud.enemy_skill = Message(overlay, "enemy_skill", "ENEMY DOWN");
        hud.health_pickup_message = Message(overlay, "health_pickup_message", "HEALTH RESTORED");
        Message(overlay, "boundaryMessage", "TURN BACK: EDGE OF THE CITY");
        hud.deathSfx = overlay.CreateChild("deathSfx", active: false);
        hud.revivePanel = RevivePanel(overlay);
        SceneObject? settings = null;
        hud.pauseScreen = Dialog(overlay, "pauseScreen", "PAUSED",
            ("RESUME", hud.OnResume), ("SETTINGS", () => settings?.SetActive(true)), ("RESTART", hud.OnRestart), ("MENU", hud.GoToMainMenu));
        // Built after the pause screen so it draws over it.
        settings = SettingsPanel.Build(overlay);
        hud.gameLoseScreen = Dialog(overlay, "gameLoseScreen", "MISSION FAILED", ("RESTART", hud.OnRestart), ("MENU", hud.GoToMainMenu));
        hud.gameWinScreen = Dialog(overlay, "gameWinScreen", "VICTORY", ("MENU", hud.GoToMainMenu));
        return hud;
    }

    private static void HealthBar(SceneObject canvas, GameManager mission, UIManager hud)
    {
        var frame = UiBuilder.Image(canvas, "HealthBar", 340, 28, 320, 40, _card).Object;
        mission.HealthFill = UiBuilder.Image(frame, "HealthFill", 6, 6, 308, 28, _health);
        mission.HealthFill.FillMethod = FillMethod.Horizontal;
        hud.healthPercentageText = UiBuilder.Text(frame, "healthPercentageText", "100%", 0, 0, 320, 40, 22, TextAlignment.MiddleCenter);
    }

    private static void Cash(SceneObject canvas, UIManager hud)
    {
        var box = UiBuilder.Image(canvas, "CashPanel", 680, 28, 200, 40, _card).Object;
        UiBuilder.Text(box, "Label", "CASH", 12, 0, 70, 40, 18).Color = new Colour(1f, 0.82f, 0.25f);
        hud.currentScore = UiBuilder.Text(box, "currentScore", "0", 80, 0, 108, 40, 22, TextAlignment.MiddleRight);
        hud.popReward = UiBuilder.Panel(canvas, "popReward", 680, 74, 200, 36);
        UiBuilder.Text(hud.popReward, "Text", "", 0, 0, 200, 36, 24, TextAlignment.MiddleCenter).Color = new Colour(1f, 0.82f, 0.25f);
        hud.popReward.SetActive(false);
    }

    private static SceneObject RevivePanel(SceneObject canvas)
    {
        var panel = Dialog(canvas, "revivePanel", "REVIVE?");
        var card = panel.Find("Card")!;
        var bar = UiBuilder.Image(card, "FillBar", 80, 120, 400, 20, _warning);
        bar.FillMethod = FillMethod.Horizontal;
        var count = UiBuilder.Text(card, "countDown", "5", 0, 150, 560, 60, 48, TextAlignment.MiddleCenter);
        var offer = panel.AddComponent<revivecontroller>(r =>
        {
            r.FillBar = bar;
            r.countDown = count;
            r.TotalTime = 6f;
        });
        offer.reviveBtn = UiBuilder.Button(card, "reviveBtn", "REVIVE", 60, 230, 210, 60, offer.OnSuccessVideoShown);
        UiBuilder.Button(card, "noThanks", "NO THANKS", 290, 230, 210, 60, offer.LevelFail);
        return panel;
    }

    private static SceneObject Dialog(SceneObject canvas, string name, string title, params (string Label, Action OnClick)[] buttons)
    {
        var panel = FullScreen(canvas, name, new Colour(0f, 0f, 0f, 0.55f));
        var card = UiBuilder.Image(panel, "Card", 0, 0, 560, 320, _card).Object;
        card.GetComponent<RectTransform>()!.SetAnchored(new Vector2(0.5f), Vector2.Zero, new Vector2(560f, 320f));
        UiBuilder.Text(card, "Title", title, 0, 30, 560, 70, 48, TextAlignment.MiddleCenter);
        for (var i = 0; i < buttons.Length; i++)
        {
            var width = (480f - ((buttons.Length - 1) * 20f)) / buttons.Length;
            UiBuilder.Button(card, buttons[i].Label.ToUpperInvariant() + "Button", buttons[i].Label, 40 + (i * (width + 20f)), 230, width, 60, buttons[i].OnClick);
        }
        return panel;
    }

    private static SceneObject FullScreen(SceneObject canvas, string name, Colour colour)
    {
        var panel = canvas.CreateChild(name, active: false);
        panel.AddComponent<RectTransform>().Stretch();
        panel.AddComponent<Image>(i => i.Color = colour);
        return panel;
    }

    private static SceneObject Message(SceneObject canvas, string name, string text)
    {
        var message = UiBuilder.Text(canvas, name, text, 0, 0, 900, 90, 56, TextAlignment.MiddleCenter).Object;
        message.GetComponent<RectTransform>()!.SetAnchored(new Vector2(0.5f, 0.28f), Vector2.Zero, new Vector2(900f, 90f));
        message.SetActive(false);
        return message;
    }
}
