using System.Numerics;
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
        var sparks = burst.AddComponent<ParticleSystem>(p =>
        {
            p.StartColor = heavy ? _heavySpark : _spark;
            p.EndColor = new Colour(1f, 0.2f, 0.05f, 0f);
            p.StartSize = heavy ? 0.45f : 0.3f;
            p.EndSize = 0.05f;
            p.StartSpeed = heavy ? 11f : 7f;
            p.Lifetime = 0.45f;
            p.Gravity = 1.2f;
            p.SpreadAngle = 80f;
            p.Loop = false;
            p.PlayOnAwake = false;
            p.EmissionRate = 0f;
            p.MaxParticles = 80;
        });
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
