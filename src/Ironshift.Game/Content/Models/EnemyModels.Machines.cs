/*
 * Builds the turret, the tank, the enemy car, the enemy drone and the hen. The turret, tank and
 * hen are put together from primitives, while the car and drone take a finished body from
 * VehicleModels and gain a gun on its "Body" joint. Whatever has to move hangs on a named joint
 * placed at its pivot, and the parts below it are offset from that pivot, so turning the joint
 * carries them along. Joint names and nesting are therefore what other code relies on, while part
 * positions only shape the look. Nesting matters too: a barrel is a child of its turret, so it
 * turns with the turret and tilts by itself.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

public static partial class EnemyModels
{
    /// <summary>
    /// Shared by the car and the drone, so a change here recolours both.
    /// </summary>
    private static readonly VehiclePaint _enemyPaint = new(Palette.EnemyDark, Palette.EnemyRed, Palette.Gunmetal, Palette.RedEye);

    /// <summary>The turret: a round base, a housing that turns ("Turret") and twin barrels that tilt ("Barrel").</summary>
    public static SceneObject Turret(Scene scene, SceneObject? parent)
    {
        var root = scene.CreateObject("Turret", parent);
        Rig.Part(root, "Base", PrimitiveShape.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 1.2f, 1.8f), Palette.Gunmetal);
        Rig.Part(root, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 1.25f, 0f), new Vector3(1.4f, 0.1f, 1.4f), Palette.EnemyRed);
        // The base fills 0 to 1.2 and the ring 1.2 to 1.3, so the housing's pivot sits exactly on
        // top of the ring. This joint has the same name as the root, so a search must start below
        // the root to mean the turning part.
        var turret = Rig.Joint(root, "Turret", new Vector3(0f, 1.3f, 0f));
        Rig.Box(turret, "Housing", new Vector3(0f, 0.45f, 0f), new Vector3(1.3f, 0.9f, 1.4f), Palette.EnemyDark);
        // The housing's front face is at 0.7; a plate 0.04 deep centred at 0.71 shows 0.03 in
        // front of it instead of being buried.
        Rig.Box(turret, "Sensor", new Vector3(0f, 0.75f, 0.71f), new Vector3(0.4f, 0.14f, 0.04f), Palette.RedEye);
        var barrel = Rig.Joint(turret, "Barrel", new Vector3(0f, 0.45f, 0.5f));
        // Thick barrels with bright tips, so the guns read even from straight in front, where they are seen end on.
        foreach (var side in new[] { -1f, 1f })
        {
            // Cylinders stand along Y, with their length in the middle size value, so 90 degrees
            // about X lays them along Z. A gun 1.6 long centred at 0.8 then starts at the pivot
            // and ends at 1.6, where the tip is centred.
            Rig.Part(barrel, "Gun", PrimitiveShape.Cylinder, new Vector3(side * 0.3f, 0f, 0.8f), new Vector3(0.24f, 1.6f, 0.24f), Palette.Gunmetal, new Vector3(90f, 0f, 0f));
            Rig.Part(barrel, "Tip", PrimitiveShape.Cylinder, new Vector3(side * 0.3f, 0f, 1.6f), new Vector3(0.3f, 0.16f, 0.3f), Palette.EnemyRed, new Vector3(90f, 0f, 0f));
        }
        // Fixed to the housing and not to the barrel joint, so it stays put while the guns tilt.
        Rig.Box(turret, "Shield", new Vector3(0f, 0.3f, 0.74f), new Vector3(1.1f, 0.4f, 0.08f), Palette.Gunmetal);
        return root;
    }

    /// <summary>The tank: a tracked hull, a turret that turns ("Turret") and a long gun that tilts ("Barrel").</summary>
    public static SceneObject Tank(Scene scene, SceneObject? parent)
    {
        var root = scene.CreateObject("Tank", parent);
        // Hull and turret are siblings under the root: turning the turret leaves the hull alone,
        // but moving only the hull joint would leave the turret behind.
        var hull = Rig.Joint(root, "Hull", Vector3.Zero);
        Rig.Box(hull, "Body", new Vector3(0f, 1.05f, 0f), new Vector3(3.2f, 0.8f, 6.4f), Palette.TankGreen);
        Rig.Box(hull, "Glacis", new Vector3(0f, 1.1f, 3.25f), new Vector3(3.1f, 0.5f, 0.7f), Palette.TankGreen, new Vector3(-35f, 0f, 0f));
        foreach (var side in new[] { -1f, 1f })
        {
            // A height of 1.1 centred at 0.55 puts the track's underside on the ground; the fender
            // starts at 1.11, just above it.
            Rig.Box(hull, "Track", new Vector3(side * 1.7f, 0.55f, 0f), new Vector3(0.8f, 1.1f, 6.8f), Palette.Black);
            Rig.Box(hull, "Fender", new Vector3(side * 1.7f, 1.15f, 0f), new Vector3(0.9f, 0.08f, 6.9f), Palette.CamoDark);
            // Five wheels 1.2 apart run from -2.4 to 2.4. They are 0.04 wider than the track and
            // shifted outwards by 0.02, so only their outer faces show through it.
            for (var i = 0; i < 5; i++)
                Rig.Part(hull, "Road Wheel", PrimitiveShape.Cylinder, new Vector3(side * 1.72f, 0.45f, -2.4f + (i * 1.2f)), new Vector3(0.8f, 0.84f, 0.8f), Palette.Gunmetal, new Vector3(0f, 0f, 90f));
        }
        // 1.45 is the top of the hull body (1.05 plus half of 0.8); raise the hull and this must
        // follow.
        var turret = Rig.Joint(root, "Turret", new Vector3(0f, 1.45f, -0.4f));
        Rig.Box(turret, "Housing", new Vector3(0f, 0.4f, 0f), new Vector3(2.4f, 0.8f, 2.8f), Palette.TankGreen);
        Rig.Part(turret, "Hatch", PrimitiveShape.Cylinder, new Vector3(0.5f, 0.85f, -0.4f), new Vector3(0.7f, 0.16f, 0.7f), Palette.CamoDark);
        // Half the housing's width is 1.2, so a plate 0.02 thick centred at 1.21 lies flat on the
        // outside.
        Rig.Box(turret, "Mark", new Vector3(1.21f, 0.45f, 0f), new Vector3(0.02f, 0.4f, 0.4f), Palette.EnemyRed);
        Rig.Box(turret, "Mark", new Vector3(-1.21f, 0.45f, 0f), new Vector3(0.02f, 0.4f, 0.4f), Palette.EnemyRed);
        // The pivot lies on the housing's front face, half of 2.8 ahead of the turret's centre.
        var barrel = Rig.Joint(turret, "Barrel", new Vector3(0f, 0.4f, 1.4f));
        Rig.Part(barrel, "Gun", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 2f), new Vector3(0.3f, 4f, 0.3f), Palette.CamoDark, new Vector3(90f, 0f, 0f));
        Rig.Part(barrel, "Muzzle", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 4f), new Vector3(0.42f, 0.5f, 0.42f), Palette.Muzzle, new Vector3(90f, 0f, 0f));
        return root;
    }

    /// <summary>The enemy car: the sports-car body in black and red with a roof gun.</summary>
    public static SceneObject EnemyCar(Scene scene, SceneObject? parent)
    {
        var root = VehicleModels.SportsCarBody(scene, parent, "Enemy Car", _enemyPaint);
        // Humanoid.Joint serves here as a plain lookup by path, although the car has no humanoid
        // rig; it depends on the car body having a "Body" joint.
        var gun = Rig.Joint(Humanoid.Joint(root, "Body"), "Gun", new Vector3(0f, 1.35f, -0.3f));
        Rig.Box(gun, "Mount", Vector3.Zero, new Vector3(0.4f, 0.2f, 0.5f), Palette.Gunmetal);
        Rig.Part(gun, "Barrel", PrimitiveShape.Cylinder, new Vector3(0f, 0.05f, 0.7f), new Vector3(0.1f, 1f, 0.1f), Palette.Black, new Vector3(90f, 0f, 0f));
        return root;
    }

    /// <summary>The enemy drone: a smaller quad drone in black and red with a gun under its nose.</summary>
    public static SceneObject EnemyDrone(Scene scene, SceneObject? parent)
    {
        var root = VehicleModels.DroneBody(scene, parent, "Enemy Drone", _enemyPaint, 0.8f);
        var gun = Rig.Joint(Humanoid.Joint(root, "Body"), "Gun", new Vector3(0f, -0.2f, 0.3f));
        // The barrel starts at the joint and ends 0.5 ahead of it, so tilting the joint swings it
        // about its rear end.
        Rig.Part(gun, "Barrel", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 0.25f), new Vector3(0.08f, 0.5f, 0.08f), Palette.Black, new Vector3(90f, 0f, 0f));
        return root;
    }

    /// <summary>The hen: a small white bird with a red comb, for the city's yards.</summary>
    public static SceneObject Hen(Scene scene, SceneObject? parent)
    {
        var root = scene.CreateObject("Hen", parent);
        var body = Rig.Joint(root, "Body", new Vector3(0f, 0.22f, 0f));
        Rig.Part(body, "Breast", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.26f, 0.24f, 0.34f), Palette.HenWhite);
        Rig.Part(body, "Tail", PrimitiveShape.Cone, new Vector3(0f, 0.08f, -0.17f), new Vector3(0.14f, 0.18f, 0.1f), Palette.HenWhite, new Vector3(-40f, 0f, 0f));
        var head = Rig.Joint(body, "Head", new Vector3(0f, 0.14f, 0.13f));
        Rig.Part(head, "Skull", PrimitiveShape.Sphere, new Vector3(0f, 0.04f, 0f), new Vector3(0.12f), Palette.HenWhite);
        Rig.Box(head, "Comb", new Vector3(0f, 0.12f, 0f), new Vector3(0.02f, 0.06f, 0.08f), Palette.HenComb);
        Rig.Part(head, "Beak", PrimitiveShape.Cone, new Vector3(0f, 0.03f, 0.08f), new Vector3(0.04f, 0.06f, 0.04f), Palette.HenBeak, new Vector3(90f, 0f, 0f));
        foreach (var side in new[] { -1f, 1f })
        {
            var prefix = side < 0f ? "Left" : "Right";
            // The pivot is near the breast's side, half of 0.26 from the centre, so the wing flaps
            // from its root.
            var wing = Rig.Joint(body, prefix + "Wing", new Vector3(side * 0.12f, 0.03f, 0f));
            Rig.Part(wing, "Feathers", PrimitiveShape.Sphere, new Vector3(side * 0.02f, 0f, -0.02f), new Vector3(0.05f, 0.15f, 0.24f), Palette.HenWhite);
            // The joint is at 0.22 - 0.08 = 0.14 above the ground, the length of the shank, so the
            // leg just reaches down to it.
            var leg = Rig.Joint(body, prefix + "Leg", new Vector3(side * 0.05f, -0.08f, 0f));
            Rig.Part(leg, "Shank", PrimitiveShape.Cylinder, new Vector3(0f, -0.07f, 0f), new Vector3(0.02f, 0.14f, 0.02f), Palette.HenBeak);
            Rig.Box(leg, "Toes", new Vector3(0f, -0.14f, 0.03f), new Vector3(0.05f, 0.01f, 0.07f), Palette.HenBeak);
        }
        return root;
    }
}
