namespace Ironshift.Platform.Input;

/// <summary>Editing keys for the focused text input, reported with the keyboard's own repeat.</summary>
public enum TextEditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Submit,
}
