/*
 * Supplies the building blocks from which PowerEffects and InHandEffects put together their
 * visuals. Shape, Sparks and Flash each add one child under a given parent, and Burst combines all
 * three and gives the ring, flash and spark count to an EffectPulse that plays them.
 */
using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Presentation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Robot;

/// <summary>The pieces the robot's effects are made of: glowing shapes, spark sprays, swelling rings and flashes.</summary>
public static class EffectParts
{
    /// <summary>
    /// Makes a new material per call, so recolouring one shape leaves the others alone. Only an
    /// alpha below 1 turns transparency on; at 1 the shape is opaque.
    /// </summary>
    public static Material Glow(Colour colour, float alpha = 0.85f) =>
        new(colour.WithAlpha(alpha)) { Name = "Glow", Emission = colour, Transparent = alpha < 1f };

    /// <summary>
    /// Turns are in degrees. Callers pass 90 about X to lay a cylinder's length along Z, the
    /// effect's forward axis.
    /// </summary>
    public static SceneObject Shape(SceneObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Colour colour, float alpha = 0.85f, Vector3 euler = default)
    {
        var part = Rig.Part(parent, name, shape, position, size, Glow(colour, alpha), euler);
        return part;
    }

    /// <summary>
    /// Looping sprays start by themselves and need a rate above 0; one-shot sprays stay still until
    /// something emits from them.
    /// </summary>
    public static ParticleSystem Sparks(SceneObject parent, string name, Colour colour, float speed, float size, float spread, float life = 0.8f, float gravity = 0.4f, bool loop = false, float rate = 0f)
    {
        var holder = parent.CreateChild(name);
        return holder.AddComponent<ParticleSystem>(p =>
        {
            p.StartColor = colour;
            // Fades out towards red as green and blue drop faster: (1, 0.5, 0.15) ends at (1,
            // 0.25, 0.045) with alpha 0.
            p.EndColor = new Colour(colour.R, colour.G * 0.5f, colour.B * 0.3f, 0f);
            p.StartSize = size;
            p.EndSize = size * 0.2f;
            p.StartSpeed = speed;
            p.Lifetime = life;
            p.Gravity = gravity;
            p.SpreadAngle = spread;
            p.Loop = loop;
            p.PlayOnAwake = loop;
            p.EmissionRate = rate;
            p.MaxParticles = 400;
        });
    }

    public static Light Flash(SceneObject parent, Colour colour, float intensity, float range)
    {
        var holder = parent.CreateChild("Flash");
        return holder.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Colour = colour;
            l.Intensity = intensity;
            l.Range = range;
        });
    }

    /// <summary>A one-shot burst on <paramref name="root"/>: sparks, a flat ring about its forward axis swelling to <paramref name="reach"/> across, and a flash.</summary>
    public static EffectPulse Burst(SceneObject root, Colour colour, float reach, int sparks, float time = 0.55f)
    {
        // Speed grows with reach so the sparks keep pace with the ring; a reach of 10 throws them
        // at 12.
        Sparks(root, "Sparks", colour, reach * 1.2f, 0.6f, 70f);
        // The ring is 1 across, so a scale equals its width and endScale can simply be the reach.
        var ring = Shape(root, "Ring", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1f, 0.08f, 1f), colour, 0.6f, new Vector3(90f, 0f, 0f));
        var flash = Flash(root, colour, 7f, reach * 1.5f);
        return root.AddComponent<EffectPulse>(e =>
        {
            e.burst = sparks;
            e.time = time;
            e.startScale = 1f;
            e.endScale = reach;
            e.ring = ring.Transform;
            e.flash = flash;
        });
    }
}
