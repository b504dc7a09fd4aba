using Ironshift.Platform.Input;

namespace Ironshift.Platform.Settings;

/// <summary>The player's settings, kept in settings.json in the config folder.</summary>
public sealed class GameSettings
{
    public const float MinimumMouseSensitivity = 0.05f;
    public const float MaximumMouseSensitivity = 10f;

    public DisplaySettings Display { get; set; } = new();

    public VolumeSettings Volumes { get; set; } = new();

    public float MouseSensitivity { get; set; } = 1f;

    /// <summary>Spoken lines also show as captions at the foot of the screen.</summary>
    public bool Subtitles { get; set; } = true;

    public InputBindings Bindings { get; set; } = new();
}
