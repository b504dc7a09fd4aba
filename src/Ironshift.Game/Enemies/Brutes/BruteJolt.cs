using Ironshift.Game.Presentation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;
using Ironshift.Platform.Services;

namespace Ironshift.Game.Enemies.Brutes;

/// <summary>The jolt a brute's blow gives the player: the camera shakes (where a shaker is set up) and the pad rumbles.</summary>
public static class BruteJolt
{
    public const float Power = 0.05f;
    public const float Seconds = 1f;

    public static void Shake(Behaviour from)
    {
        var shaker = Camera.MainOf(from.Host)?.GetComponent<ShakeObject>() ?? from.Scene.FindComponent<ShakeObject>();
        shaker?.ShakeCamera(Power, Seconds);
        Device.Of(from.Host).Vibrate();
    }
}
