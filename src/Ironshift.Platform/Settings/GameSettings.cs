namespace Ironshift.Platform.Settings;

/// <summary>The player's settings, kept in settings.json in the config folder.</summary>
public sealed class GameSettings
{
    public DisplaySettings Display { get; set; } = new();
}
