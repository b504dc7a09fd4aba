using System.Numerics;
using Ironshift.Game.Content.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;
using static Ironshift.Game.Content.GamePlay.MissionWidgets;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The HUD controller and what it shows over the mission: the health bar and percentage, cash, the status
/// pieces and controls, the damage flash, messages, the revive offer with its countdown, the pause screen and the fade.
/// </summary>
public static class MissionPanels
{
    private static readonly Colour _health = new(0.2f, 0.85f, 0.35f);

    public static UIManager Build(Scene scene, GameManager mission, SceneObject hudCanvas)
    {
        var hud = scene.CreateObject("UIManager").AddComponent<UIManager>();
        HealthBar(hudCanvas, mission, hud);
        PauseButton(hudCanvas, hud);
        Cash(hudCanvas, hud);
        HudStatus.Build(hudCanvas, hud);
        HudControls.Build(scene, hudCanvas, hud);
        var overlay = UiBuilder.Canvas(scene, "MissionOverlayCanvas", sortOrder: 20);
        hud.damageSprite = DamageEdge.Build(overlay, "damageSprite");
        HudMessages.Build(overlay, hud);
        Message(overlay, "boundaryMessage", "TURN BACK: EDGE OF THE CITY");
        hud.deathSfx = overlay.CreateChild("deathSfx", active: false);
        hud.revivePanel = RevivePanel(overlay);
        PauseScreen(scene, hud);
        Fade(scene, hud, hudCanvas);
        mission.robotCamera?.AddComponent<Pause>();
        return hud;
    }

    // Over the cutscenes and the rank screen too, which the player can pause during; under the loading screen.
    private static void PauseScreen(Scene scene, UIManager hud)
    {
        var canvas = UiBuilder.Canvas(scene, "PauseCanvas", sortOrder: 45);
        SceneObject? settings = null;
        hud.pauseScreen = Dialog(canvas, "pauseScreen", "PAUSED",
            ("RESUME", hud.OnResume), ("SETTINGS", () => settings?.SetActive(true)), ("RESTART", hud.OnRestart), ("MENU", hud.GoToMainMenu));
        // Empty but in the last-robot-standing mode, where it repeats the rank rule.
        hud.pauseText = UiBuilder.Text(hud.pauseScreen.Find("Card")!, "pauseText", "", 20, 112, 520, 96, 22, TextAlignment.MiddleCenter);
        // Built after the pause screen so it draws over it.
        settings = SettingsPanel.Build(canvas);
    }

    /// <summary>The black cut-scene fade on its own canvas over everything, and the HUD it hides.</summary>
    private static void Fade(Scene scene, UIManager hud, SceneObject hudCanvas)
    {
        var canvas = UiBuilder.Canvas(scene, "FadeCanvas", sortOrder: 40);
        hud.fadeImage = ScreenFade.Create(canvas, Colour.Black).GetComponent<Image>();
        hud.fadeImage!.Object.SetActive(false);
        canvas.SetActive(false);
        hud.screensToDisable = [hudCanvas];
    }

    // The pause screen holds the ways out of the mission; Escape opens it too.
    private static void PauseButton(SceneObject canvas, UIManager hud)
    {
        var pause = UiBuilder.Button(canvas, "PauseButton", "PAUSE", 0, 0, 140, 52, hud.OnPause);
        Anchor(pause.Object, new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(140f, 52f));
    }

    private static void HealthBar(SceneObject canvas, GameManager mission, UIManager hud)
    {
        var frame = UiBuilder.Image(canvas, "HealthBar", 340, 28, 320, 40, MissionWidgets.Card).Object;
        mission.HealthFill = UiBuilder.Image(frame, "HealthFill", 6, 6, 308, 28, _health);
        mission.HealthFill.FillMethod = FillMethod.Horizontal;
        hud.healthPercentageText = UiBuilder.Text(frame, "healthPercentageText", "100%", 0, 0, 320, 40, 22, TextAlignment.MiddleCenter);
    }

    private static void Cash(SceneObject canvas, UIManager hud)
    {
        var box = UiBuilder.Image(canvas, "CashPanel", 680, 28, 200, 40, MissionWidgets.Card).Object;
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
        var bar = UiBuilder.Image(card, "FillBar", 80, 120, 400, 20, MissionWidgets.Warning);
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
}
