namespace Ironshift.Platform.Input;

/// <summary>A component that follows the pointer that went down on it as it moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
