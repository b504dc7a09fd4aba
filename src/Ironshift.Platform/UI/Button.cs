using Ironshift.Platform.Input;

namespace Ironshift.Platform.UI;

/// <summary>A button: press, release and click handlers, ignored while it is not interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Runs on a click; a copy of a template calls its own copies of the handlers' owners.</summary>
    public Action? OnClick { get; set; }

    /// <summary>Runs when a pointer goes down on the button (held HUD buttons).</summary>
    public Action? OnPress { get; set; }

    /// <summary>Runs when that pointer comes up.</summary>
    public Action? OnRelease { get; set; }

    public bool OnPointerClick()
    {
        if (!IsInteractableInHierarchy)
            return false;
        OnClick?.Invoke();
        return true;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsPressed)
            OnPress?.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        var wasPressed = IsPressed;
        base.OnPointerUp(pointer);
        if (wasPressed)
            OnRelease?.Invoke();
    }
}
