/*
 * Builds vehicle and enemy models in a fresh headless scene and checks the finished object tree:
 * root name, child parts, materials and bounding box. Two tables hold one row per model, keyed by
 * the name the built root must carry. The keys feed the theories as test data, and each theory
 * looks its row up again by that key, so a new row is enough to cover a new model. The remaining
 * tests compare proportions, such as a brute's height against a soldier's.
 */
using Ironshift.Game.Content.Models;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.Content.Models;

public sealed class VehicleAndEnemyModelTests
{
    /// <summary>
    /// Static fields are initialised in the order they are written, and both tables below read this
    /// array while they are being filled, so it must stay above them.
    /// </summary>
    private static readonly string[] _wheels = ["WheelFL", "WheelFR", "WheelRL", "WheelRR"];

    /// <summary>
    /// Each row holds a delegate, not a model, because every test case builds into the scene of its
    /// own host. Groups lists the skin groups that must each match at least one renderer; the
    /// helicopter has two, so its body and wings are dressed separately.
    /// </summary>
    private static readonly Dictionary<string, (Func<Scene, SceneObject> Build, SkinGroup[] Groups, string[] Parts)> _vehicles = new()
    {
        ["Bugatti"] = (s => VehicleModels.SportsCar(s, null), [SkinGroup.Car], _wheels),
        ["F1"] = (s => VehicleModels.RacingCar(s, null), [SkinGroup.RacingCar], _wheels),
        ["Bus"] = (s => VehicleModels.Bus(s, null), [SkinGroup.Bus], [.. _wheels, "WheelML", "WheelMR"]),
        ["Drone"] = (s => VehicleModels.Drone(s, null), [SkinGroup.Drone], ["Body/Rotor 0", "Body/Rotor 1", "Body/Rotor 2", "Body/Rotor 3"]),
        ["Jet"] = (s => VehicleModels.Jet(s, null), [SkinGroup.Jet], ["Body"]),
        ["Helicopter"] = (s => VehicleModels.Helicopter(s, null), [SkinGroup.HeliBody, SkinGroup.HeliWings], ["Body/Wings", "Body/TailRotor"]),
    };

    /// <summary>
    /// Only the names go to the theory: strings can be listed and run as separate cases, while the
    /// delegates in the rows cannot be serialised.
    /// </summary>
    public static TheoryData<string> Vehicles => [.. _vehicles.Keys];

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Each_vehicle_form_has_its_name_moving_parts_and_skinnable_body_and_stands_on_the_ground(string name)
    {
        using var host = HeadlessHost.ForTest();
        var (build, groups, parts) = _vehicles[name];

        var vehicle = build(host.Scene);

        Assert.Equal(name, vehicle.Name);
        Assert.All(parts, p => Assert.NotNull(vehicle.Find(p)));
        foreach (var group in groups)
        {
            var renderers = SkinPart.RenderersIn(vehicle, group);
            // Needed because Assert.All passes on an empty list, so a group that matches no
            // renderer would otherwise go unnoticed.
            Assert.NotEmpty(renderers);
            foreach (var renderer in renderers)
                renderer.Dress(RobotSkins.Set(4).For(group));
            // Any material of the set is accepted, so the test proves that dressing reached the
            // renderer without fixing which material goes where.
            Assert.All(renderers, r => Assert.Contains(r.Material!, RobotSkins.Set(4).For(group)));
        }
        // The lowest point may lie up to 5 cm above or below zero, which catches both a floating
        // and a sunken model.
        Assert.InRange(ModelBounds.Of(vehicle).Min.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void The_flying_robot_is_the_chosen_robot_laid_flat()
    {
        using var host = HeadlessHost.ForTest();

        var flying = VehicleModels.FlyingRobot(host.Scene, null, 4);

        Assert.Equal(VehicleModels.FlyingRobotName, flying.Name);
        Assert.NotEmpty(SkinPart.RenderersIn(flying, SkinGroup.RobotBody));
        var size = ModelBounds.Of(flying).Size;
        // Y is height and Z is length, so a robot left standing upright would fail this.
        Assert.True(size.Z > size.Y, "a flying robot is longer than it is tall");
    }

    /// <summary>
    /// Parts are paths from the root, so "Turret/Barrel" also proves that the barrel hangs under
    /// the turret. MinHeight is a lower limit in metres for the whole bounding box; nothing here
    /// limits how tall a model may be.
    /// </summary>
    private static readonly Dictionary<string, (Func<Scene, SceneObject> Build, string[] Parts, float MinHeight)> _enemies = new()
    {
        ["Gunner"] = (s => EnemyModels.GunnerSoldier(s, null), [RigNames.HeadPath, RigNames.RightHandPath + "/Gun"], 1.5f),
        ["Droid"] = (s => EnemyModels.Droid(s, null), [RigNames.HeadPath, RigNames.RightHandPath + "/Gun"], 1.5f),
        ["Creature"] = (s => EnemyModels.CreatureShooter(s, null), [RigNames.HeadPath, RigNames.RightHandPath + "/Gun"], 1.5f),
        ["Giant Ant"] = (s => EnemyModels.GiantAnt(s, null), [EnemyModels.BugHead, EnemyModels.BugBody + "/Leg5"], 1f),
        ["Giant Spider"] = (s => EnemyModels.GiantSpider(s, null), [EnemyModels.BugHead, EnemyModels.BugBody + "/Leg7"], 1.2f),
        ["Zombie"] = (s => EnemyModels.Zombie(s, null), [RigNames.HeadPath, RigNames.LeftFootPath], 1.4f),
        ["Civilian"] = (s => EnemyModels.Civilian(s, null, 3), [RigNames.HeadPath, RigNames.RightFootPath], 1.5f),
        ["Enemy Robot"] = (s => EnemyModels.WalkingRobot(s, null), [RigNames.HeadPath, RigNames.RightHandPath + "/Gun"], 3f),
        ["Gorilla"] = (s => EnemyModels.Gorilla(s, null), [RigNames.HeadPath, RigNames.LeftHandPath], 4f),
        ["Hammer Giant"] = (s => EnemyModels.HammerGiant(s, null), [RigNames.HeadPath, RigNames.RightHandPath + "/Hammer"], 5f),
        ["Turret"] = (s => EnemyModels.Turret(s, null), ["Turret", "Turret/Barrel"], 1.5f),
        ["Tank"] = (s => EnemyModels.Tank(s, null), ["Hull", "Turret", "Turret/Barrel"], 2f),
        ["Enemy Car"] = (s => EnemyModels.EnemyCar(s, null), [.. _wheels, "Body/Gun"], 1f),
        ["Enemy Drone"] = (s => EnemyModels.EnemyDrone(s, null), ["Body/Rotor 0", "Body/Gun"], 0.4f),
        ["Hen"] = (s => EnemyModels.Hen(s, null), ["Body/Head", "Body/LeftLeg", "Body/RightWing"], 0.3f),
    };

    public static TheoryData<string> Enemies => [.. _enemies.Keys];

    [Theory]
    [MemberData(nameof(Enemies))]
    public void Each_enemy_and_bystander_has_its_named_parts_and_stands_on_the_ground(string name)
    {
        using var host = HeadlessHost.ForTest();
        var (build, parts, minHeight) = _enemies[name];

        var model = build(host.Scene);

        Assert.Equal(name, model.Name);
        // A message is used in place of a plain null check so that a failure names the missing
        // part.
        Assert.All(parts, p => Assert.True(model.Find(p) is not null, $"{name} has no {p}"));
        Assert.All(model.GetComponentsOnOrBelow<MeshRenderer>(), r => Assert.NotNull(r.Material));
        var bounds = ModelBounds.Of(model);
        Assert.InRange(bounds.Min.Y, -0.05f, 0.05f);
        Assert.True(bounds.Size.Y >= minHeight, $"{name} is only {bounds.Size.Y:F2} m tall");
    }

    [Fact]
    public void The_brutes_tower_over_the_soldiers()
    {
        using var host = HeadlessHost.ForTest();
        // Only sizes are compared, so it does not matter that all three models stand in one scene.
        // With a soldier of 1.8 m, each brute would have to be taller than 3.6 m.
        var soldier = ModelBounds.Of(EnemyModels.GunnerSoldier(host.Scene, null)).Size.Y;

        Assert.True(ModelBounds.Of(EnemyModels.Gorilla(host.Scene, null)).Size.Y > 2f * soldier);
        Assert.True(ModelBounds.Of(EnemyModels.HammerGiant(host.Scene, null)).Size.Y > 2f * soldier);
    }
}
