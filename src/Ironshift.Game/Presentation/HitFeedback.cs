using System.Numerics;
using Ironshift.Game.Content.Effects;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Presentation;

/// <summary>What every hit on an enemy looks like: a burst of sparks and a flash of light where it landed; a heavy hit also holds the game still for a moment.</summary>
public static class HitFeedback
{
    private static readonly Colour _spark = new(1f, 0.8f, 0.35f);
    private static readonly Colour _heavySpark = new(1f, 0.55f, 0.2f);

    public static void Show(Scene scene, Vector3 point, bool heavy)
    {
        var burst = scene.CreateObject("HitSparks");
        burst.Transform.Position = point + new Vector3(0f, 1f, 0f);
        burst.Transform.Rotation = Transform.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var look = new ParticleLook(heavy ? _heavySpark : _spark, new Colour(1f, 0.2f, 0.05f, 0f),
            StartSize: heavy ? 0.45f : 0.3f, EndSize: 0.05f, Speed: heavy ? 11f : 7f, Lifetime: 0.45f, Spread: 80f, Gravity: 1.2f);
        var sparks = ParticlePulse.Add(burst, look, most: 80);
        sparks.Emit(heavy ? 60 : 28);
        burst.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Colour = _spark;
            l.Intensity = heavy ? 6f : 3f;
            l.Range = heavy ? 12f : 7f;
        });
        burst.AddComponent<HitFlash>();
        if (heavy)
            HitStop.Freeze(scene);
    }
}
