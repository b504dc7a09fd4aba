namespace Ironshift.Platform.Input;

/// <summary>A component that answers a pointer going down on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
