using System.Numerics;
using Ironshift.Game.Content.Frontend;
using Ironshift.Game.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The pause screen in the front end's look over the dimmed HUD, with the settings panel above it. Back (the
/// pause control, Escape or B) closes only the top one: the settings first, then the pause itself.
/// </summary>
public static class PauseScreen
{
    private const float CardWidth = 460f;
    private const float CardHeight = 330f;

    // Over the cutscenes and the rank screen too, which the player can pause during; under the loading screen.
    public static void Build(Scene scene, UIManager hud)
    {
        var canvas = UiBuilder.Canvas(scene, "PauseCanvas", sortOrder: 45);
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<AudioSource>(a => a.Channel = AudioChannel.UI);
        var (dim, card) = Widgets.Modal(canvas, "pauseScreen", "PAUSED", CardWidth, CardHeight, "Card");
        // Raised off the centre, clear of the power buttons at the foot of the HUD.
        card.GetComponent<RectTransform>()!.SetAnchored(new Vector2(0.5f), new Vector2(0f, -70f), new Vector2(CardWidth, CardHeight));
        // Built after the pause screen so it draws over it.
        var settings = SettingsPanel.Build(canvas);
        const float ButtonWidth = (CardWidth - 100f) / 2f;
        (string Label, ButtonStyle Style, Action OnClick)[] buttons =
        [
            ("RESUME", Theme.Primary, hud.OnResume), ("SETTINGS", Theme.Secondary, () => settings.SetActive(true)),
            ("RESTART", Theme.Secondary, hud.OnRestart), ("MENU", Theme.Danger, hud.GoToMainMenu),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (label, style, onClick) = buttons[i];
            Widgets.Button(card, label + "Button", label, 40f + ((i % 2) * (ButtonWidth + 20f)), 120f + ((i / 2) * 96f), ButtonWidth, 72f, style, onClick);
        }
        // Empty but in the last-robot-standing mode, where it repeats the rank rule.
        hud.pauseText = Widgets.Label(card, "pauseText", "", 20f, 66f, CardWidth - 40f, 48f, 17f, TextAlignment.MiddleCenter, Theme.MutedText);
        dim.AddComponent<MenuInput>(input =>
        {
            input.scope = dim;
            input.backAction = GameAction.Pause;
            input.onBack = hud.OnResume;
            input.AddDialog(settings, () => settings.SetActive(false));
        });
        hud.pauseScreen = dim;
        FocusRingCanvas.AddTo(scene);
    }
}
