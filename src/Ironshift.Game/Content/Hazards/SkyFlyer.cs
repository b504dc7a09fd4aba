using System.Numerics;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Enemies.Ranged;
using Ironshift.Game.Enemies.Vehicles;
using Ironshift.Game.World.Flying;
using Ironshift.Game.World.Hazards;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Waypoints;
using Ironshift.Platform.Packages.Weapons;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Hazards;

/// <summary>
/// The enemy drone of the sky routes: the level drone grown so it reads over the roofs, with a blinking lamp and a
/// trail, firing slow missiles from high up, and square loops for it to fly.
/// </summary>
public static class SkyFlyer
{
    public const float Speed = 9f;

    /// <summary>Big enough to pick out at the reach it fires from, and to hit.</summary>
    public const float Scale = 2.2f;

    /// <summary>How far down a drone sees and fires; its routes run well above the streets.</summary>
    public const float Reach = 75f;

    public static readonly Material Lamp = new(new Colour(1f, 0.12f, 0.08f)) { Name = "Flyer Lamp", Emission = new Colour(1f, 0.12f, 0.08f) };

    /// <summary>A flyer under <paramref name="parent"/> at <paramref name="at"/>, firing <paramref name="missile"/>, following <paramref name="route"/> if given.</summary>
    public static SceneObject Build(Scene scene, SceneObject parent, MachineTemplates effects, SceneObject missile, string name, Vector3 at, WaypointHolder? route = null)
    {
        var flyer = MachineBuilder.Drone(scene, parent, effects, new MachinePlacement(MachineKind.Drone, at, 0f, [])).Object;
        flyer.Name = name;
        flyer.Transform.LocalScale = new Vector3(Scale);
        var mover = flyer.AddComponent<WaypointMover>(m => (m.Speed, m.TurnRate, m.AtEnd) = (Speed, 90f, RouteEnd.Loop));
        if (route is not null)
            mover.Follow(route);
        Arm(flyer, missile);
        Beacon(flyer);
        flyer.AddComponent<TrailRenderer>(t => (t.Lifetime, t.Width, t.Colour, t.EndColour) = (1.2f, 0.6f, new Colour(1f, 0.3f, 0.2f, 0.7f), new Colour(1f, 0.3f, 0.2f, 0f)));
        return flyer;
    }

    /// <summary>A square loop round <paramref name="centre"/> at <paramref name="height"/>, its first corner at <paramref name="turn"/> radians.</summary>
    public static WaypointHolder Loop(SceneObject parent, string name, Vector3 centre, float radius, float height, float turn)
    {
        var holder = parent.CreateChild(name).AddComponent<WaypointHolder>();
        for (var corner = 0; corner < 4; corner++)
        {
            var angle = turn + (corner * MathF.PI / 2f);
            var point = holder.Object.CreateChild($"Corner {corner}");
            point.Transform.Position = new Vector3(centre.X + (MathF.Cos(angle) * radius), height, centre.Z + (MathF.Sin(angle) * radius));
            holder.Points.Add(point.Transform);
        }
        return holder;
    }

    // From this high the drone fires slow missiles, not rounds: the player sees them come and can step aside.
    private static void Arm(SceneObject flyer, SceneObject missile)
    {
        flyer.GetComponent<LookAtPLayerAI>()!.range = Reach;
        flyer.GetComponent<VehicleGun>()!.range = Reach;
        var launcher = flyer.GetComponent<Launcher>()!;
        (launcher.ProjectileTemplate, launcher.RateOfFire, launcher.MuzzleSpeed, launcher.Spread) = (missile, 0.15f, 0f, 1f);
    }

    private static void Beacon(SceneObject flyer)
    {
        var mount = Rig.Joint(flyer.Find("Body")!, "Beacon", new Vector3(0f, 0.35f, 0f));
        var lamp = Rig.Part(mount, "Lamp", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.3f), Lamp);
        var glow = mount.AddComponent<Light>(l => (l.Kind, l.Colour, l.Intensity, l.Range) = (LightKind.Point, new Colour(1f, 0.15f, 0.1f), 3f, 10f));
        flyer.AddComponent<FlyerBeacon>(b => (b.lamp, b.glow) = (lamp.GetComponent<MeshRenderer>(), glow));
    }

    /// <summary>The missile the flyers fire, a template under <paramref name="holder"/>.</summary>
    public static SceneObject Missile(SceneObject holder)
    {
        var missile = holder.CreateChild("EnemyMissile");
        missile.Layer = PhysicsLayers.EnemyProjectile;
        Rig.Part(missile, "Body", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.25f, 1f, 0.25f), Palette.Gunmetal, new Vector3(90f, 0f, 0f));
        Rig.Part(missile, "Flame", PrimitiveShape.Sphere, new Vector3(0f, 0f, -0.55f), new Vector3(0.25f), MachineEffects.RocketGlow);
        missile.AddComponent<Rigidbody>(r => (r.Mass, r.UseGravity, r.ContinuousCollision) = (1f, false, true));
        missile.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (0.3f, true));
        missile.AddComponent<TrailRenderer>(t => (t.Lifetime, t.Width, t.Colour, t.EndColour) = (0.6f, 0.35f, new Colour(0.8f, 0.78f, 0.75f, 0.8f), new Colour(0.5f, 0.5f, 0.5f, 0f)));
        var blast = HazardEffects.Blast(holder, "Missile Blast", 0.8f, active: true);
        blast.AddComponent<MissileBlast>();
        missile.AddComponent<EnemyMissileMover>(m => (m.Speed, m.Lifetime, m.collisionEffect) = (35f, 5, blast));
        return missile;
    }
}
