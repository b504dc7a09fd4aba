namespace Ironshift.Platform.Input;

/// <summary>Gamepad buttons by place, whatever the pad prints on them.</summary>
public enum GamepadButton
{
    None,
    FaceDown,
    FaceRight,
    FaceLeft,
    FaceUp,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Select,
    Start,
    LeftStick,
    RightStick,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
