using System.Numerics;
using Ironshift.Game.Content.Effects;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Enemies.Projectiles;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Enemies;

/// <summary>
/// What gunners fire and leave behind, made once per scene as inactive templates: the glowing tracer round, the
/// creature's green bolt, the flash at a muzzle, the burst where a gunner falls, the creature's magic zone, and the health bar.
/// </summary>
public static class GunnerEffects
{
    /// <summary>A push of 2000 on this mass leaves the barrel at 25 m/s: fast, but a tracer the eye can follow.</summary>
    public const float BulletMass = 1.6f;

    public static readonly Material Tracer = new(new Colour(1f, 0.85f, 0.3f)) { Name = "Tracer", Emission = new Colour(1f, 0.8f, 0.25f) };
    public static readonly Material Flash = new(new Colour(1f, 0.75f, 0.2f)) { Name = "Muzzle Flash", Emission = new Colour(1f, 0.7f, 0.2f) };
    public static readonly Material Bolt = new(new Colour(0.5f, 1f, 0.3f)) { Name = "Creature Bolt", Emission = new Colour(0.45f, 1f, 0.25f) };

    /// <summary>One set of templates for a scene, under an inactive holder.</summary>
    public static GunnerTemplates Build(Scene scene)
    {
        var holder = scene.CreateObject("Gunner Effects", active: false);
        return new GunnerTemplates(
            Round(holder, "EnemyBullet", Tracer, new Colour(1f, 0.75f, 0.2f)),
            Round(holder, "CreatureBolt", Bolt, new Colour(0.4f, 1f, 0.3f)),
            Burst(holder),
            Zone(holder));
    }

    /// <summary>Lets enemy rounds through the enemies that fire them and through each other.</summary>
    public static void SeparateLayers(Scene scene)
    {
        var physics = scene.GetSystem<PhysicsWorld>();
        physics.SetLayerCollision(PhysicsLayers.EnemyProjectile, PhysicsLayers.Enemy, false);
        physics.SetLayerCollision(PhysicsLayers.EnemyProjectile, PhysicsLayers.EnemyProjectile, false);
    }

    /// <summary>A flash of light at a muzzle point, hidden until a round leaves.</summary>
    public static SceneObject MuzzleFlash(SceneObject point, string name, float size)
    {
        var flash = point.CreateChild(name, active: false);
        Rig.Part(flash, "Flare", PrimitiveShape.Cone, new Vector3(0f, 0f, size * 0.5f), new Vector3(size * 0.6f, size, size * 0.6f), Flash, new Vector3(90f, 0f, 0f));
        Rig.Part(flash, "Core", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(size * 0.5f), Flash);
        return flash;
    }

    /// <summary>A red bar on a dark strip over the head; hidden until the first hit.</summary>
    public static Image HealthBar(SceneObject gunner, float height)
    {
        var bar = gunner.CreateChild("Health Bar", active: false);
        bar.Transform.LocalPosition = new Vector3(0f, height, 0f);
        bar.AddComponent<Canvas>(c => (c.Mode, c.WorldLayoutSize, c.WorldWidth) = (CanvasMode.World, new Vector2(100f, 12f), 1.3f));
        UiBuilder.Image(bar, "Back", 0f, 0f, 100f, 12f, new Colour(0.08f, 0.08f, 0.08f, 0.8f));
        var fill = UiBuilder.Image(bar, "Fill", 2f, 2f, 96f, 8f, new Colour(0.9f, 0.15f, 0.1f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        return fill;
    }

    private static SceneObject Round(SceneObject holder, string name, Material glow, Colour trail)
    {
        var round = holder.CreateChild(name);
        round.Layer = PhysicsLayers.EnemyProjectile;
        Rig.Part(round, "Slug", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.14f, 0.7f, 0.14f), glow, new Vector3(90f, 0f, 0f));
        round.AddComponent<Rigidbody>(r => (r.Mass, r.UseGravity, r.ContinuousCollision) = (BulletMass, false, true));
        round.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (0.12f, true));
        round.AddComponent<TrailRenderer>(t =>
        {
            t.Lifetime = 0.3f;
            t.Width = 0.16f;
            t.Colour = trail;
            t.EndColour = trail.WithAlpha(0f);
        });
        round.AddComponent<Bullet>();
        return round;
    }

    private static SceneObject Burst(SceneObject holder) => OneShotBurst.Template(holder, "Gunner Down", seconds: 0.3f, new ParticleLook(
        new Colour(1f, 0.6f, 0.2f), new Colour(0.3f, 0.3f, 0.3f, 0f),
        StartSize: 0.35f, EndSize: 1.1f, Speed: 3.5f, Lifetime: 0.9f, Rate: 60f, Spread: 70f, Gravity: -0.3f));

    private static SceneObject Zone(SceneObject holder)
    {
        var zone = holder.CreateChild("Magic Zone");
        Rig.Part(zone, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(3f, 0.04f, 3f), Bolt);
        return OneShotBurst.AddSelfRemoving(zone, seconds: 1f, new ParticleLook(
            new Colour(0.5f, 1f, 0.3f, 0.9f), new Colour(0.2f, 0.6f, 0.1f, 0f),
            StartSize: 0.25f, EndSize: 0.25f, Speed: 2f, Lifetime: 0.8f, Rate: 40f, Spread: 30f));
    }
}
