namespace Ironshift.Platform.Input;

/// <summary>A component that answers a click or tap on its object (buttons do).</summary>
public interface IPointerClickHandler
{
    /// <summary>Returns false when the click did nothing (a button that is not interactable).</summary>
    bool OnPointerClick();
}
