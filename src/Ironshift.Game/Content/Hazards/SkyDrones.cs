using System.Numerics;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Enemies.Ranged;
using Ironshift.Game.Enemies.Vehicles;
using Ironshift.Game.Mission;
using Ironshift.Game.World.Flying;
using Ironshift.Game.World.Hazards;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Waypoints;
using Ironshift.Platform.Packages.Weapons;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Hazards;

/// <summary>
/// The drones that patrol over the roofs: loops high above the streets round the player's start, a spawn point at
/// the start of each, and the flyer sent along them while the player is on the ground.
/// </summary>
public static class SkyDrones
{
    public const int Routes = 4;
    public const int Max = 3;
    public const float Height = 62f;
    public const float Speed = 9f;

    /// <summary>How far down a drone sees and fires; its routes run well above the streets.</summary>
    public const float Reach = 75f;

    public static SpawnFlying Build(Scene scene, GameManager mission, MachineTemplates effects, Vector3 centre)
    {
        var root = scene.CreateObject("SpawnFlying");
        var points = Enumerable.Range(0, Routes).Select(i => Route(root, i, centre)).ToArray();
        var holder = scene.CreateObject("Sky Drone Templates", active: false);
        var flyer = MachineBuilder.Drone(scene, holder, effects, new MachinePlacement(MachineKind.Drone, Vector3.Zero, 0f, []));
        flyer.Object.Name = "Sky Drone";
        flyer.Object.AddComponent<WaypointMover>(m => (m.Speed, m.TurnRate, m.AtEnd) = (Speed, 90f, RouteEnd.Loop));
        Arm(flyer.Object, EnemyMissile(holder));
        var watched = new[] { HazardContent.PlayedRobot(mission), mission.carPlayer, mission.busPlayer }.OfType<SceneObject>().Select(static b => b.Transform).ToArray();
        return root.AddComponent<SpawnFlying>(s => (s.max, s.player, s.flyingEnemies, s.spawnPoints) = (Max, watched, [flyer.Object], points));
    }

    // From this high the drone fires slow missiles, not rounds: the player sees them come and can step aside.
    private static void Arm(SceneObject flyer, SceneObject missile)
    {
        flyer.GetComponent<LookAtPLayerAI>()!.range = Reach;
        flyer.GetComponent<VehicleGun>()!.range = Reach;
        var launcher = flyer.GetComponent<Launcher>()!;
        (launcher.ProjectileTemplate, launcher.RateOfFire, launcher.MuzzleSpeed, launcher.Spread) = (missile, 0.15f, 0f, 1f);
    }

    private static SceneObject EnemyMissile(SceneObject holder)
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

    // A square loop over the blocks, a quarter turn apart per route, its spawn point at the first corner.
    private static WayPointData Route(SceneObject root, int index, Vector3 centre)
    {
        var holder = root.CreateChild($"Sky Route {index}").AddComponent<WaypointHolder>();
        var radius = 45f + (index * 18f);
        var turn = index * MathF.PI / 2f;
        for (var corner = 0; corner < 4; corner++)
        {
            var angle = turn + (corner * MathF.PI / 2f);
            var point = holder.Object.CreateChild($"Corner {corner}");
            point.Transform.Position = centre + new Vector3(MathF.Cos(angle) * radius, Height + (index * 4f), MathF.Sin(angle) * radius);
            holder.Points.Add(point.Transform);
        }
        var spawn = holder.Object.CreateChild("Spawn Point");
        spawn.Transform.Position = holder.Points[0].Position;
        return spawn.AddComponent<WayPointData>();
    }
}
