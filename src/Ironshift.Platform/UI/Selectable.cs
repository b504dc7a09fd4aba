using Ironshift.Platform.Core;
using Ironshift.Platform.Input;

namespace Ironshift.Platform.UI;

/// <summary>A control the player can point at, press and select; it tints its graphic by state.</summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>True while a pointer that went down on it is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable itself and under no canvas group that locks it.</summary>
    public bool IsInteractableInHierarchy
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled)
                return false;
            for (var current = Object; current is not null; current = current.Parent)
            {
                if (current.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }
            return true;
        }
    }

    public SelectionState State
    {
        get
        {
            if (!IsInteractableInHierarchy)
                return SelectionState.Disabled;
            if (IsPressed)
                return SelectionState.Pressed;
            var events = UiEvents.Of(Host);
            return events.Hovered == this || events.Selected == this ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>The tint the painter multiplies the control's graphic by.</summary>
    public UiColor CurrentTint => State switch
    {
        SelectionState.Disabled => Colors.Disabled,
        SelectionState.Pressed => Colors.Pressed,
        SelectionState.Highlighted => Colors.Highlighted,
        _ => Colors.Normal,
    };

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = IsInteractableInHierarchy;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    protected internal override void OnDisable() => IsPressed = false;
}
