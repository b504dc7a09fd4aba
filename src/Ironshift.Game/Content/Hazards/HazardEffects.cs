using System.Numerics;
using Ironshift.Game.Content.Effects;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Presentation;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Hazards;

/// <summary>The blasts the hazards leave: a fireball with a swelling shock ring, a flash and a bang, sized per hazard.</summary>
public static class HazardEffects
{
    public static readonly Material Shock = new(new Colour(1f, 0.6f, 0.2f, 0.45f)) { Name = "Shock Ring", Emission = new Colour(0.9f, 0.4f, 0.1f) };

    /// <summary>A blast under <paramref name="parent"/> that plays each time it is shown.</summary>
    public static SceneObject Blast(SceneObject parent, string name, float size, bool active)
    {
        var blast = parent.CreateChild(name, active);
        ParticlePulse.Add(blast, new ParticleLook(
            new Colour(1f, 0.8f, 0.3f), new Colour(0.3f, 0.25f, 0.22f, 0f),
            StartSize: 0.9f, EndSize: 2.6f, Speed: 5f, Lifetime: 0.9f, Spread: 90f, Gravity: -0.5f).Scaled(size));
        var ring = Rig.Part(blast, "Shock", PrimitiveShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(1f, 0.05f, 1f), Shock);
        var flash = blast.CreateChild("Flash").AddComponent<Light>(l => (l.Kind, l.Colour, l.Intensity, l.Range) = (LightKind.Point, new Colour(1f, 0.6f, 0.25f), 3f, 12f * size));
        blast.AddComponent<EffectPulse>(e => (e.burst, e.time, e.startScale, e.endScale, e.ring, e.flash) = ((int)(50 * size), 0.6f, 1f, 4f * size, ring.Transform, flash));
        blast.AddComponent<AudioSource>(s => (s.Clip, s.PlayOnStart, s.SpatialBlend, s.MinDistance, s.MaxDistance) = (HazardSounds.Blast, true, 1f, 6f, 150f));
        return blast;
    }
}
