/*
 * Vibrates both motors of gamepad 0 at the same strength, or returns false when the window or the
 * pad is not there.
 */
using Ironshift.Platform.Services;
using Raylib_cs;

namespace Ironshift.Desktop.Input;

/// <summary>Shakes the first gamepad through Raylib.</summary>
public sealed class DesktopRumble : IRumble
{
    public bool TryRumble(float strength, float seconds)
    {
        if (!Raylib.IsWindowReady() || !Raylib.IsGamepadAvailable(0))
            return false;
        Raylib.SetGamepadVibration(0, strength, strength, seconds);
        return true;
    }
}
