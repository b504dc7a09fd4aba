namespace Ironshift.Platform.Services;

/// <summary>A gamepad that can shake.</summary>
public interface IRumble
{
    /// <summary>Shakes at a strength 0..1 for some seconds; false when no pad is there to shake.</summary>
    bool TryRumble(float strength, float seconds);
}
