namespace Ironshift.Platform.Input;

/// <summary>What last drove the game; the on-screen controls show only for touch.</summary>
public enum InputDevice
{
    None,
    KeyboardMouse,
    Gamepad,
    Touch,
}
