using System.Numerics;
using Ironshift.Game.Content.City;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Pickups;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Motion;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Hazards;

/// <summary>
/// The pickups on the streets: spinning gems, health crosses and missile parts any player body collects, and in
/// last robot standing the bullet crates the robot's guns take their rounds from. Each body carries a small volume
/// tagged for the crates, and the robot a marker the homing crates hop toward.
/// </summary>
public static class PickupContent
{
    public const float Reach = 1.6f;

    /// <summary>How far ahead of the player's start the first gem waits, so it is seen at once.</summary>
    public const float FirstGemAhead = 9f;

    public static readonly Material Gem = new(new Colour(0.3f, 0.9f, 1f)) { Name = "Gem", Emission = new Colour(0.1f, 0.5f, 0.7f) };
    public static readonly Material Health = new(new Colour(0.2f, 0.95f, 0.35f)) { Name = "Health", Emission = new Colour(0.05f, 0.5f, 0.12f) };
    public static readonly Material Crate = new(new Colour(0.95f, 0.7f, 0.15f)) { Name = "Bullet Crate", Emission = new Colour(0.45f, 0.3f, 0.02f) };

    private enum Kind
    {
        Gem,
        Health,
        Missile,
    }

    public static void Build(Scene scene, CityInfo city, GameManager mission)
    {
        var root = scene.CreateObject("Pickups");
        var start = HazardContent.Start(city, mission);
        Pickup(root, Kind.Gem, start.Position + (start.Forward * FirstGemAhead));
        var kinds = new[] { Kind.Gem, Kind.Health, Kind.Missile };
        for (var i = 0; i < city.SpawnPoints.Count; i++)
        {
            var point = city.SpawnPoints[i];
            if (Vector3.Distance(point.Position, start.Position) > 3f)
                Pickup(root, kinds[i % kinds.Length], point.Position + Vector3.Transform(new Vector3(0f, 0f, 6f), point.Rotation));
        }
        foreach (var body in PlayerBodies(mission))
            Picker(body);
        if (HazardContent.PlayedRobot(mission) is { } robot)
            robot.CreateChild("PickupHome").Tag = Tags.myPlayer;
        if (GameManager.Rules.Ranked)
            mission.bulletPickups = BulletCrates(scene, start);
    }

    private static IEnumerable<SceneObject> PlayerBodies(GameManager mission) =>
        new[] { mission.robotPlayer, mission.carPlayer, mission.f1Player, mission.busPlayer, mission.dronePlayer, mission.jetPlayer, mission.heliPlayer, mission.flyingRoboPlayer }
            .Concat(mission.robots)
            .OfType<SceneObject>()
            .Distinct();

    // The crates look for this volume rather than the body, so every form takes them the same way.
    private static void Picker(SceneObject body)
    {
        var picker = body.CreateChild("BulletPicker");
        picker.Tag = Tags.BulletPicker;
        picker.Layer = PhysicsLayers.Player;
        picker.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (1f, true));
    }

    private static void Pickup(SceneObject root, Kind kind, Vector3 at)
    {
        var pickup = root.CreateChild($"{kind} Pickup");
        pickup.Transform.Position = at + new Vector3(0f, 1.2f, 0f);
        pickup.Layer = PhysicsLayers.Pickup;
        var look = pickup.CreateChild("Look");
        look.AddComponent<AutoRotate>(r => (r.Axis, r.Speed) = (Vector3.UnitY, 120f));
        switch (kind)
        {
            case Kind.Gem:
                Rig.Part(look, "Gem", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.8f), Gem, new Vector3(45f, 0f, 45f));
                break;
            case Kind.Health:
                Rig.Box(look, "Upright", Vector3.Zero, new Vector3(0.35f, 1.1f, 0.35f), Health);
                Rig.Box(look, "Bar", Vector3.Zero, new Vector3(1.1f, 0.35f, 0.35f), Health);
                break;
            default:
                Rig.Part(look, "Body", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.35f, 1.2f, 0.35f), Palette.Gunmetal);
                Rig.Part(look, "Nose", PrimitiveShape.Cone, new Vector3(0f, 0.75f, 0f), new Vector3(0.35f, 0.4f, 0.35f), Palette.EnemyRed);
                break;
        }
        Volume(pickup);
        var audio = pickup.AddComponent<AudioSource>(s => (s.SpatialBlend, s.MinDistance, s.MaxDistance) = (0.3f, 4f, 60f));
        pickup.AddComponent<PickUpsHandler>(p =>
        {
            (p.isDimond, p.isHealth, p.isMissile) = (kind == Kind.Gem, kind == Kind.Health, kind == Kind.Missile);
            (p.audioSource, p.pickUpSounds) = (audio, HazardSounds.Pickup);
        });
    }

    // The arena's crates, shown after its intro: one per bullet kind, in a ring the player runs through.
    private static SceneObject BulletCrates(Scene scene, Transform start)
    {
        var crates = scene.CreateObject("bulletPickups", active: false);
        crates.Transform.Position = start.Position;
        crates.AddComponent<MyMover>();
        for (var i = 0; i < MissionChoices.Robots; i++)
        {
            var angle = i * MathF.Tau / MissionChoices.Robots;
            var crate = crates.CreateChild($"Bullet Crate {i}");
            crate.Transform.LocalPosition = new Vector3(MathF.Sin(angle) * 14f, 1f, MathF.Cos(angle) * 14f);
            crate.Layer = PhysicsLayers.Pickup;
            var look = crate.CreateChild("Look");
            look.AddComponent<AutoRotate>(r => (r.Axis, r.Speed) = (Vector3.UnitY, 90f));
            Rig.Box(look, "Crate", Vector3.Zero, new Vector3(1.1f, 0.8f, 0.8f), Crate);
            Rig.Box(look, "Band", Vector3.Zero, new Vector3(1.15f, 0.2f, 0.85f), Palette.Black);
            Volume(crate);
            var audio = crate.AddComponent<AudioSource>(s => (s.SpatialBlend, s.MinDistance, s.MaxDistance) = (0.3f, 4f, 60f));
            crate.AddComponent<BulletPickup>(b => (b.no, b.source, b.pickupSound, b.visual) = (i, audio, HazardSounds.Pickup, look));
        }
        return crates;
    }

    // A still volume with no body: the player's forms are bodies and find it from their side, where a body of its
    // own would look round the city for what touches it at every step.
    private static void Volume(SceneObject pickup) =>
        pickup.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (Reach, true));
}
