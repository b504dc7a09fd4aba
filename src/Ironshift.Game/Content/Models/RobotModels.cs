/*
 * Assembles a player robot in stages: Build has Humanoid create the rig and painted limbs,
 * RobotDetails adds that robot's extras, and AddFootTrails hangs inactive trail objects on both
 * feet. The tables are read by robot index, but the trail colours are read a second way, by trail
 * index. PartsOf later reads a built robot back, finding renderers by their SkinPart group and
 * trails by the names AddFootTrails gave them, so it needs a robot whose feet already carry those
 * trails.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

/// <summary>
/// The five player robots on the humanoid rig of <see cref="RigNames"/>, each with its own silhouette: 0 bulky brawler,
/// 1 sleek racer, 2 tall sentinel, 3 armoured bastion with shoulder cannons, 4 winged flyer with a jet pack.
/// Each foot carries five hidden trail objects, "Trail 0" to "Trail 4", one per foot-trail index.
/// </summary>
public static class RobotModels
{
    /// <summary>
    /// Bounds the clamp in Build, so Names and _shapes each need at least this many entries, in the
    /// same robot order.
    /// </summary>
    public const int Count = 5;
    /// <summary>
    /// Drives both the loop that creates trails and the lookup in PartsOf. It also indexes
    /// _trailColours, so raising it needs more colours too.
    /// </summary>
    public const int TrailCount = 5;

    public static IReadOnlyList<string> Names { get; } = ["Brawler", "Racer", "Sentinel", "Bastion", "Falcon"];

    /// <summary>
    /// Entry 3 is both the Bastion's colour in TrailColour and the colour of "Trail 3" on every
    /// robot.
    /// </summary>
    private static readonly Colour[] _trailColours =
    [
        new(0.3f, 0.9f, 1f, 0.9f), new(1f, 0.55f, 0.1f, 0.9f), new(1f, 0.85f, 0.2f, 0.9f), new(0.5f, 1f, 0.3f, 0.9f), new(0.9f, 0.3f, 1f, 0.9f),
    ];

    /// <summary>
    /// Sizes here are before Scale: the Brawler's 0.25 leg thickness becomes 0.25 * 1.8 = 0.45 as a
    /// trail width.
    /// </summary>
    private static readonly HumanoidShape[] _shapes =
    [
        new()
        {
            Scale = 1.8f, TorsoWidth = 0.64f, TorsoDepth = 0.40f, TorsoHeight = 0.56f, ShoulderWidth = 0.44f, ArmThickness = 0.21f,
            HandSize = 0.22f, LegThickness = 0.25f, HipWidth = 0.17f, HeadSize = 0.24f, HeadShape = PrimitiveShape.Cube, LimbShape = PrimitiveShape.Cube,
        },
        new()
        {
            Scale = 1.8f, TorsoWidth = 0.36f, TorsoDepth = 0.22f, TorsoHeight = 0.62f, ShoulderWidth = 0.25f, ArmThickness = 0.10f,
            LegThickness = 0.13f, HipWidth = 0.10f, HeadSize = 0.24f, HeadShape = PrimitiveShape.Capsule, TorsoShape = PrimitiveShape.Capsule,
        },
        new()
        {
            Scale = 2.1f, ThighLength = 0.58f, ShinLength = 0.60f, UpperArmLength = 0.42f, ForearmLength = 0.40f, TorsoHeight = 0.66f,
            TorsoWidth = 0.42f, ShoulderWidth = 0.31f, ArmThickness = 0.14f, LegThickness = 0.19f, HeadSize = 0.22f, HeadShape = PrimitiveShape.Cylinder,
            LimbShape = PrimitiveShape.Cylinder,
        },
        new()
        {
            Scale = 1.9f, TorsoWidth = 0.60f, TorsoDepth = 0.44f, TorsoHeight = 0.52f, ShoulderWidth = 0.40f, ArmThickness = 0.20f,
            HandSize = 0.2f, LegThickness = 0.27f, HipWidth = 0.17f, ShinLength = 0.40f, HeadSize = 0.2f, HeadShape = PrimitiveShape.Cube,
            LimbShape = PrimitiveShape.Cube,
        },
        new()
        {
            Scale = 1.85f, TorsoWidth = 0.44f, TorsoDepth = 0.26f, TorsoHeight = 0.58f, ShoulderWidth = 0.29f, ArmThickness = 0.12f,
            LegThickness = 0.15f, HeadSize = 0.25f, HeadShape = PrimitiveShape.Sphere,
        },
    ];

    /// <summary>The robot's own glow colour, as its trails show it.</summary>
    public static Colour TrailColour(int robotIndex) => _trailColours[Math.Clamp(robotIndex, 0, _trailColours.Length - 1)];

    /// <summary>Builds robot <paramref name="robotIndex"/> (0-4, clamped) under <paramref name="parent"/>, dressed in its own skin set.</summary>
    public static SceneObject Build(Scene scene, SceneObject? parent, int robotIndex)
    {
        var index = Math.Clamp(robotIndex, 0, Count - 1);
        // The robot index is not the set number: robot 1 wears set 3.
        var skin = RobotSkins.ForRobot(index);
        var root = scene.CreateObject($"Robot {Names[index]}", parent);
        var shape = _shapes[index];
        Paint Body(int slot) => Paint.Skin(SkinGroup.RobotBody, skin.RobotMat, slot);
        Paint Legs(int slot) => Paint.Skin(SkinGroup.RobotLegs, skin.RobotLegMat, slot);
        // The hips take body paint, so re-dressing the legs group leaves them alone.
        var paint = new HumanoidPaint(
            Torso: Body(RobotSkins.Main), Arms: Body(RobotSkins.Second), Hands: Body(RobotSkins.Trim), Head: Body(RobotSkins.Second),
            Eyes: Body(RobotSkins.Glow), Hips: Body(RobotSkins.Trim), Thighs: Legs(RobotSkins.Second), Shins: Legs(RobotSkins.Main), Feet: Legs(RobotSkins.Trim));
        // Must run before the joint lookups below, which search for the feet under this root.
        Humanoid.Build(root, shape, paint);
        RobotDetails.Add(root, index, shape, Body, Legs);
        AddFootTrails(Humanoid.Joint(root, RigNames.LeftFootPath), shape);
        AddFootTrails(Humanoid.Joint(root, RigNames.RightFootPath), shape);
        return root;
    }

    /// <summary>The skinnable renderers and foot trails of a built robot, as the mission controller dresses them.</summary>
    public static RobotParts PartsOf(SceneObject robot)
    {
        static SceneObject[] Trails(SceneObject robot, string foot)
        {
            var joint = Humanoid.Joint(robot, foot);
            // Throws instead of returning a short list, so position i in the result is "Trail i".
            return [.. Enumerable.Range(0, TrailCount).Select(i => joint.Find($"Trail {i}") ?? throw new InvalidOperationException($"'{robot.Name}' has no trail {i} on {foot}."))];
        }

        // Right comes before left to match the record's order; both have the same type, so a swap
        // would still compile.
        return new RobotParts(
            SkinPart.RenderersIn(robot, SkinGroup.RobotBody),
            SkinPart.RenderersIn(robot, SkinGroup.RobotLegs),
            Trails(robot, RigNames.RightFootPath),
            Trails(robot, RigNames.LeftFootPath));
    }

    private static void AddFootTrails(SceneObject foot, HumanoidShape shape)
    {
        for (var i = 0; i < TrailCount; i++)
        {
            // Declared inside the loop so the callback captures this trail's own colour, not the
            // shared loop variable.
            var colour = _trailColours[i];
            var trail = foot.CreateChild($"Trail {i}", active: false);
            // Half a foot height below the joint and a fifth of a foot length towards negative Z.
            trail.Transform.LocalPosition = new Vector3(0f, -shape.FootHeight * shape.Scale * 0.5f, -shape.FootLength * shape.Scale * 0.2f);
            trail.AddComponent<TrailRenderer>(t =>
            {
                t.Lifetime = 0.5f;
                t.Width = shape.LegThickness * shape.Scale;
                t.Colour = colour;
            });
        }
    }
}
