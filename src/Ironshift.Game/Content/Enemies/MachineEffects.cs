using System.Numerics;
using Ironshift.Game.Content.Effects;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Enemies.Projectiles;
using Ironshift.Game.Enemies.Vehicles;
using Ironshift.Game.Presentation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Enemies;

/// <summary>What the machines fire and leave behind, one inactive template each per scene.</summary>
public sealed record MachineTemplates(SceneObject Round, SceneObject Rocket, SceneObject Explosion, SceneObject RobotBlast, SceneObject ArmedWreck, SceneObject TrafficWreck);

/// <summary>
/// Makes the machines' templates: the gunners' tracer sent off by itself, the tank rocket with its smoke trail and
/// blast, a fireball, a big blast for a downed rival robot, and burning wrecks (the armed car's named as one).
/// </summary>
public static class MachineEffects
{
    public const float RoundSpeed = 45f;
    public const float WreckSeconds = 20f;

    public static readonly Material RocketGlow = new(new Colour(1f, 0.45f, 0.1f)) { Name = "Rocket Flame", Emission = new Colour(1f, 0.45f, 0.1f) };

    public static MachineTemplates Build(Scene scene, GunnerTemplates gunners)
    {
        var holder = scene.CreateObject("Machine Effects", active: false);
        var explosion = Fireball(holder, "Explosion", 1f);
        return new MachineTemplates(
            Round(scene, holder, gunners.Bullet!),
            Rocket(holder, explosion),
            explosion,
            Fireball(holder, "Robot Blast", 2.5f),
            Wreck(scene, holder, "Sedan Wreck"),
            Wreck(scene, holder, "Car Wreck"));
    }

    /// <summary>A health bar over a machine: hidden until the first hit, its value the hit points left.</summary>
    public static (SceneObject Canvas, Slider Bar) HealthBar(SceneObject machine, float height, float health, float width = 1.6f)
    {
        var canvas = machine.CreateChild("Health Canvas", active: false);
        canvas.Transform.LocalPosition = new Vector3(0f, height, 0f);
        canvas.AddComponent<Canvas>(c => (c.Mode, c.WorldLayoutSize, c.WorldWidth) = (CanvasMode.World, new Vector2(100f, 12f), width));
        var bar = UiBuilder.Slider(canvas, "Health", 0f, 0f, 100f, 12f, 0f, health, health);
        bar.TrackColor = new Colour(0.08f, 0.08f, 0.08f, 0.8f);
        bar.FillColor = new Colour(0.9f, 0.15f, 0.1f);
        bar.HandleColor = Colour.White.WithAlpha(0f);
        bar.Interactable = false;
        canvas.AddComponent<FaceCamera>();
        return (canvas, bar);
    }

    // The gunners' tracer, sent off along its barrel by itself so a turret or a tank need not push it.
    private static SceneObject Round(Scene scene, SceneObject holder, SceneObject tracer)
    {
        var round = scene.Spawn(tracer, holder);
        round.Name = "MachineRound";
        round.AddComponent<ShotFlight>(f => f.speed = RoundSpeed);
        return round;
    }

    private static SceneObject Rocket(SceneObject holder, SceneObject explosion)
    {
        var rocket = holder.CreateChild("EnemyRocket");
        rocket.Layer = PhysicsLayers.EnemyProjectile;
        Rig.Part(rocket, "Body", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.3f, 1.2f, 0.3f), Palette.Gunmetal, new Vector3(90f, 0f, 0f));
        Rig.Part(rocket, "Tip", PrimitiveShape.Cone, new Vector3(0f, 0f, 0.7f), new Vector3(0.3f, 0.4f, 0.3f), Palette.EnemyRed, new Vector3(90f, 0f, 0f));
        Rig.Part(rocket, "Flame", PrimitiveShape.Sphere, new Vector3(0f, 0f, -0.65f), new Vector3(0.3f), RocketGlow);
        rocket.AddComponent<Rigidbody>(r => (r.Mass, r.UseGravity, r.ContinuousCollision) = (5f, false, true));
        rocket.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (0.35f, true));
        rocket.AddComponent<TrailRenderer>(t =>
        {
            t.Lifetime = 0.8f;
            t.Width = 0.45f;
            t.Colour = new Colour(0.75f, 0.72f, 0.7f, 0.8f);
            t.EndColour = new Colour(0.5f, 0.5f, 0.5f, 0f);
        });
        rocket.AddComponent<EnemyRocket>(r => r.explosion = explosion);
        return rocket;
    }

    private static SceneObject Fireball(SceneObject holder, string name, float size) => OneShotBurst.Template(holder, name, seconds: 0.25f, new ParticleLook(
        new Colour(1f, 0.75f, 0.25f), new Colour(0.25f, 0.22f, 0.2f, 0f),
        StartSize: 0.8f, EndSize: 2.4f, Speed: 5f, Lifetime: 0.9f, Rate: 140f, Spread: 180f, Gravity: -0.5f).Scaled(size));

    // A blackened shell that burns and smokes for a while, then clears.
    private static SceneObject Wreck(Scene scene, SceneObject holder, string name)
    {
        var wreck = EnemyModels.CarWreck(scene, holder, name);
        var fire = wreck.CreateChild("Fire");
        fire.Transform.LocalPosition = new Vector3(0f, 0.9f, 0.6f);
        ParticleStream.Add(fire, new ParticleLook(
            new Colour(1f, 0.6f, 0.15f), new Colour(0.9f, 0.2f, 0.05f, 0f),
            StartSize: 0.7f, EndSize: 0.2f, Speed: 2.2f, Lifetime: 0.7f, Rate: 45f, Spread: 20f, Gravity: -1f));
        var smoke = wreck.CreateChild("Smoke");
        smoke.Transform.LocalPosition = new Vector3(0f, 1.4f, 0.4f);
        ParticleStream.Add(smoke, new ParticleLook(
            new Colour(0.2f, 0.2f, 0.2f, 0.7f), new Colour(0.35f, 0.35f, 0.35f, 0f),
            StartSize: 0.8f, EndSize: 3f, Speed: 2.5f, Lifetime: 2.5f, Rate: 12f, Spread: 15f, Gravity: -0.4f));
        wreck.AddComponent<BurningWreck>(t => t.seconds = WreckSeconds);
        return wreck;
    }
}
