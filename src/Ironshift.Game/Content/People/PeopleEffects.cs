using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Enemies.Projectiles;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.People;

/// <summary>What a zombie leaves behind: a green burst where it falls and the dark portal it sinks into.</summary>
public static class PeopleEffects
{
    public static readonly Material PortalGlow = new(new Colour(0.35f, 0.1f, 0.5f)) { Name = "Death Portal", Emission = new Colour(0.5f, 0.15f, 0.8f) };

    public static SceneObject ZombieBurst(SceneObject holder)
    {
        var burst = holder.CreateChild("Zombie Down");
        burst.AddComponent<ParticleSystem>(p =>
        {
            p.StartColor = new Colour(0.55f, 0.9f, 0.3f);
            p.EndColor = new Colour(0.2f, 0.3f, 0.15f, 0f);
            p.StartSize = 0.4f;
            p.EndSize = 1.2f;
            p.StartSpeed = 3f;
            p.Lifetime = 0.9f;
            p.EmissionRate = 50f;
            p.Duration = 0.3f;
            p.Loop = false;
            p.SpreadAngle = 80f;
            p.Gravity = 2f;
        });
        burst.AddComponent<HitImpactEnabler>();
        return burst;
    }

    public static SceneObject DeathPortal(SceneObject holder)
    {
        var portal = holder.CreateChild("Death Portal");
        Rig.Part(portal, "Rim", PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(2.4f, 0.04f, 2.4f), PortalGlow);
        Rig.Part(portal, "Hole", PrimitiveShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(1.9f, 0.04f, 1.9f), Palette.Black);
        portal.AddComponent<ParticleSystem>(p =>
        {
            p.StartColor = new Colour(0.6f, 0.2f, 0.9f, 0.9f);
            p.EndColor = new Colour(0.2f, 0f, 0.3f, 0f);
            p.StartSize = 0.3f;
            p.StartSpeed = 1.5f;
            p.Lifetime = 0.8f;
            p.EmissionRate = 35f;
            p.Duration = 1.2f;
            p.Loop = false;
            p.SpreadAngle = 20f;
        });
        portal.AddComponent<HitImpactEnabler>();
        return portal;
    }
}
