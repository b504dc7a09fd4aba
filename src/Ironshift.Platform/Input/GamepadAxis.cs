namespace Ironshift.Platform.Input;

/// <summary>Gamepad sticks and triggers; sticks read -1..1 with up and right positive, triggers 0..1.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
