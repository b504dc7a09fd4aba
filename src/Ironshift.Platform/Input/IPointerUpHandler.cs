namespace Ironshift.Platform.Input;

/// <summary>A component that answers the pointer that went down on it coming up, wherever it is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
