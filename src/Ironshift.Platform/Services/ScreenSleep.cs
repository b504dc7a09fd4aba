namespace Ironshift.Platform.Services;

/// <summary>Whether the screen may go dark while the game runs.</summary>
public enum ScreenSleep
{
    SystemSetting,
    NeverSleep,
}
