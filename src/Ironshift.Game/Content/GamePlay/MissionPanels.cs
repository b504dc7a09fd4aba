/*
 * Creates the UIManager and hangs on it the widgets the mission changes while it runs. Build makes
 * the controller first, because the helpers it then calls write their widgets straight into its
 * fields, or into the GameManager's in the case of the health fill. Permanent pieces go on the HUD
 * canvas passed in, messages and the revive offer on an overlay at sort order 20, and the fade on
 * a canvas of its own. Occasional pieces such as the reward pop-up and the revive dialog start
 * hidden.
 */
using System.Numerics;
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

    /// <summary>Real seconds the revive offer waits for the player.</summary>
    private const float ReviveSeconds = 8f;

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
        // MissionAudio adds the death sound to this object through a null-conditional call, so it
        // has to run after this method; before it, the sound would be left out without an error.
        hud.deathSfx = overlay.CreateChild("deathSfx", active: false);
        hud.revivePanel = RevivePanel(overlay);
        PauseScreen.Build(scene, hud);
        Fade(scene, hud, hudCanvas);
        // With no robot camera the mission simply gets no Pause component here.
        mission.robotCamera?.AddComponent<Pause>();
        return hud;
    }

    /// <summary>The black cut-scene fade on its own canvas over everything, and the HUD it hides.</summary>
    private static void Fade(Scene scene, UIManager hud, SceneObject hudCanvas)
    {
        // Sort order 40 draws the fade above the overlay at 20 and the cutscene canvases at 35 and
        // 36.
        var canvas = UiBuilder.Canvas(scene, "FadeCanvas", sortOrder: 40);
        hud.fadeImage = ScreenFade.Create(canvas, Colour.Black).GetComponent<Image>();
        // The image and its canvas are both switched off, so both must be active before the fade
        // can be seen.
        hud.fadeImage!.Object.SetActive(false);
        canvas.SetActive(false);
        hud.screensToDisable = [hudCanvas];
    }

    // The pause screen holds the ways out of the mission; Escape opens it too.
    private static void PauseButton(SceneObject canvas, UIManager hud)
    {
        var pause = UiBuilder.Button(canvas, "PauseButton", "PAUSE", 0, 0, 140, 52, hud.OnPause);
        // The pivot defaults to the anchor, so the button's own top right corner sits 20 units in;
        // it ends at 72, just above the minimap at 84.
        Anchor(pause.Object, new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(140f, 52f));
    }

    private static void HealthBar(SceneObject canvas, GameManager mission, UIManager hud)
    {
        var frame = UiBuilder.Image(canvas, "HealthBar", 340, MissionWidgets.StatusRow, 320, 40, MissionWidgets.Card).Object;
        // Inset by 6 on each side of the 320 by 40 frame, which leaves 308 by 28.
        mission.HealthFill = UiBuilder.Image(frame, "HealthFill", 6, 6, 308, 28, _health);
        mission.HealthFill.FillMethod = FillMethod.Horizontal;
        hud.healthPercentageText = UiBuilder.Text(frame, "healthPercentageText", "100%", 0, 0, 320, 40, 22, TextAlignment.MiddleCenter);
    }

    private static void Cash(SceneObject canvas, UIManager hud)
    {
        var box = UiBuilder.Image(canvas, "CashPanel", 680, MissionWidgets.StatusRow, 200, 40, MissionWidgets.Card).Object;
        UiBuilder.Text(box, "Label", "CASH", 12, 0, 70, 40, 18).Color = new Colour(1f, 0.82f, 0.25f);
        hud.currentScore = UiBuilder.Text(box, "currentScore", "0", 80, 0, 108, 40, 22, TextAlignment.MiddleRight);
        // Starts at 58 + 46 = 104, which leaves a gap of 6 under the 40-high cash box.
        hud.popReward = UiBuilder.Panel(canvas, "popReward", 680, MissionWidgets.StatusRow + 46, 200, 36);
        UiBuilder.Text(hud.popReward, "Text", "", 0, 0, 200, 36, 24, TextAlignment.MiddleCenter).Color = new Colour(1f, 0.82f, 0.25f);
        hud.popReward.SetActive(false);
    }

    private static SceneObject RevivePanel(SceneObject canvas)
    {
        // No buttons are passed, since theirs call the controller that is attached to this panel
        // further down.
        var panel = Dialog(canvas, "revivePanel", "REVIVE?", new Vector2(560f, 360f));
        var card = panel.Find("Card")!;
        // The share is worked out from the game's constants and rounded to a whole number, so the
        // text follows them when they change; 50 of 200 would read 25%.
        UiBuilder.Text(card, "Explain", $"Come back where you fell with {GameManager.ReviveHealth * 100f / GameManager.StartHealth:0}% health and carry on the mission.",
            40, 96, 480, 50, 20, TextAlignment.MiddleCenter).Color = new Colour(0.8f, 0.86f, 0.95f);
        var bar = UiBuilder.Image(card, "FillBar", 80, 156, 400, 20, MissionWidgets.Warning);
        bar.FillMethod = FillMethod.Horizontal;
        var count = UiBuilder.Text(card, "countDown", "5", 0, 184, 560, 60, 48, TextAlignment.MiddleCenter);
        var offer = panel.AddComponent<revivecontroller>(r =>
        {
            r.FillBar = bar;
            r.countDown = count;
            // The countdown runs in its own units, so the real seconds are multiplied by its pace;
            // at a pace of 2, 8 seconds would become 16.
            r.TotalTime = ReviveSeconds * revivecontroller.CountdownPace;
        });
        // Set after the component exists, because the button needs the controller's method and the
        // controller needs the button.
        offer.reviveBtn = UiBuilder.Button(card, "reviveBtn", "REVIVE", 60, 270, 210, 60, offer.OnSuccessVideoShown);
        UiBuilder.Button(card, "noThanks", "NO THANKS", 290, 270, 210, 60, offer.LevelFail);
        return panel;
    }
}
