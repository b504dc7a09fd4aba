using Ironshift.Platform.Input;

namespace Ironshift.Desktop.Input;

/// <summary>Reads keyboard, mouse, touch and gamepad from the window into the game's input state.</summary>
public sealed class DesktopInput
{
    public void Poll(InputState input)
    {
    }
}
