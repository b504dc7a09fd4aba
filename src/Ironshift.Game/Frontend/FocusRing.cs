using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>
/// A bright frame around the control the keyboard or pad has selected, drawn over every screen of the scene, so
/// the player always sees where Enter or A will land. Hidden while nothing is selected, and until the keyboard or a
/// pad has driven the game (a click alone needs no frame).
/// </summary>
public sealed class FocusRing : Behaviour
{
    /// <summary>Layout units between the control and the frame.</summary>
    public const float Gap = 4f;

    /// <summary>The frame: a stretched child of this canvas whose four edges are its children.</summary>
    public RectTransform? frame;

    protected override void OnLateUpdate()
    {
        if (frame is null)
            return;
        var screen = ScreenInfo.Of(Host);
        var selected = UiEvents.Of(Host).Selected;
        var rect = default(ScreenRect);
        var scale = 0f;
        var shown = selected is { IsInteractableInHierarchy: true } && Input.LastDevice is InputDevice.KeyboardMouse or InputDevice.Gamepad
            && UiLayout.TryGetRect(selected.Object, screen, out rect)
            && GetComponent<Canvas>() is { } canvas && canvas.TryGetFrame(screen, out _, out scale) && scale > 0f;
        frame.Object.SetActive(shown);
        if (shown)
            frame.SetTopLeft((rect.X / scale) - Gap, (rect.Y / scale) - Gap, (rect.Width / scale) + (2f * Gap), (rect.Height / scale) + (2f * Gap));
    }
}
