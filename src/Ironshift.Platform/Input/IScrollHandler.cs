namespace Ironshift.Platform.Input;

/// <summary>A component that answers the mouse wheel while the pointer is over it.</summary>
public interface IScrollHandler
{
    /// <summary>Notches turned this frame, positive away from the player.</summary>
    void OnScroll(float notches);
}
