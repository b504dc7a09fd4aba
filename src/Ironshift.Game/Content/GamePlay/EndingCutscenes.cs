/*
 * Builds three self-contained ending scenes, one for each entry in the table of camera moves.
 * Build places an ending at a spawn point, then adds its stage, the robots on top, the fireworks
 * and the camera. The order matters: the robots hang under the stage, and the camera needs both
 * the robots' spot to look at and the ending's rotation already set. The ending's index also picks
 * the stage's shape, its colours and the height of the fireworks, so a new move needs those
 * choices checked too. Container and endings both start inactive, so showing one means activating
 * both levels.
 */
using System.Numerics;
using Ironshift.Game.Content.Effects;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Mission;
using Ironshift.Game.Presentation;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The three ending cutscenes, hidden children of "CutsceneEnd": each a victory stage on a street of the city with
/// the chosen robot celebrating on it, fireworks above, and a camera of its own making one move around it: a slow
/// orbit (0), a low push-in (1) and a crane up into the sky (2).
/// </summary>
public static class EndingCutscenes
{
    public const float RobotHeight = 3.2f;
    /// <summary>
    /// Height of the standing surface that the three stages share: the round tops are centred at
    /// 0.75 and 0.3 thick, the block at 0.45 and 0.9 thick, and both end at 0.9. Change a stage's
    /// height and this must follow, or the robot floats or sinks.
    /// </summary>
    private const float StageTop = 0.9f;

    private static readonly Colour _steel = new(0.16f, 0.19f, 0.25f);
    private static readonly Colour _gold = new(1f, 0.78f, 0.22f);
    private static readonly Colour _cyan = new(0.3f, 0.85f, 1f);
    private static readonly Colour _orange = new(1f, 0.5f, 0.12f);

    /// <summary>
    /// One camera move as start and end values, with angles relative to the stage rather than the
    /// world. The first entry swings from -70 to 70 degrees in 18.5 seconds, about 7.6 degrees a
    /// second on average.
    /// </summary>
    private sealed record Move(float StartAngle, float EndAngle, float StartDistance, float EndDistance, float StartHeight, float EndHeight, float LookHeight, float Seconds);

    // Angles are degrees around the stage, 0 in front of the robot; streets run along the stage's forward axis, so the moves keep to it.
    private static readonly Move[] _moves =
    [
        new(-70f, 70f, 11f, 10f, 2.6f, 3.8f, 2.8f, 18.5f),
        new(18f, 0f, 18f, 7f, 0.6f, 1.3f, 2.9f, 12.5f),
        new(-5f, 25f, 8f, 13f, 1f, 14f, 2.2f, 18.5f),
    ];

    /// <summary>Builds the hidden container on the first three spawn points of the city and returns it.</summary>
    public static SceneObject Build(Scene scene, IReadOnlyList<Transform> places)
    {
        var container = scene.CreateObject("CutsceneEnd", active: false);
        for (var i = 0; i < _moves.Length; i++)
        {
            // Too few places means the last one is reused: with two, endings 1 and 2 both stand on
            // the second. An empty list gives null, and the ending falls back to the origin with
            // no rotation.
            var place = places.Count > 0 ? places[Math.Min(i, places.Count - 1)] : null;
            var ending = container.CreateChild($"Ending {i}", active: false);
            ending.Transform.Position = place?.Position ?? Vector3.Zero;
            ending.Transform.Rotation = place?.Rotation ?? Quaternion.Identity;
            var stage = Stage(ending, i);
            var robots = VictoryModels(scene, stage);
            Fireworks(ending, i);
            // The focus is the robots' spot, not a single model, so the camera's target doesn't
            // depend on which robot is chosen.
            CutsceneCamera(ending, robots.Transform, _moves[i]);
        }
        return container;
    }

    /// <summary>
    /// Builds the stage for one ending in its local space, where +Z is the front the robot faces.
    /// The look value selects the shape: 0 is a round podium, 1 a block with a backdrop, anything
    /// else a wide disc with pillars.
    /// </summary>
    private static SceneObject Stage(SceneObject ending, int look)
    {
        var stage = ending.CreateChild("Stage");
        var steel = new Material(_steel);
        var gold = new Material(_gold) { Emission = _gold * 0.35f };
        var glow = new Material(look == 1 ? _orange : _cyan) { Emission = (look == 1 ? _orange : _cyan) * 0.9f };
        switch (look)
        {
            case 0:
                // Three tiers stacked without gaps: the base ends at 0.5, the trim at 0.6 and the
                // top at 0.9. Each is narrower than the one below, so the glowing trim shows as a
                // ring.
                Piece(stage, "Base", PrimitiveShape.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(6.4f, 0.5f, 6.4f), steel);
                Piece(stage, "Trim", PrimitiveShape.Cylinder, new Vector3(0f, 0.55f, 0f), new Vector3(5.2f, 0.1f, 5.2f), glow);
                Piece(stage, "Top", PrimitiveShape.Cylinder, new Vector3(0f, 0.75f, 0f), new Vector3(4.4f, 0.3f, 4.4f), gold);
                // The banners stand behind the robot, out of the way of the camera's arc in front.
                for (var i = 0; i < 4; i++)
                    Banner(stage, i, 125f + (i * 36.7f), 4.2f, i % 2 == 0 ? _orange : _cyan, steel);
                break;
            case 1:
                Piece(stage, "Base", PrimitiveShape.Cube, new Vector3(0f, 0.45f, 0f), new Vector3(6f, 0.9f, 5f), steel);
                Piece(stage, "Front Edge", PrimitiveShape.Cube, new Vector3(0f, 0.92f, 2.45f), new Vector3(6f, 0.08f, 0.12f), glow);
                // The step runs from 2.4 to 3.4 along Z while the base ends at 2.5, so the two
                // overlap slightly and no gap shows.
                Piece(stage, "Step", PrimitiveShape.Cube, new Vector3(0f, 0.22f, 2.9f), new Vector3(4f, 0.44f, 1f), steel);
                Piece(stage, "Backdrop", PrimitiveShape.Cube, new Vector3(0f, 3f, -2.6f), new Vector3(7f, 4.4f, 0.3f), steel);
                // The backdrop's front face is at -2.45, and the band and glow strip are centred
                // at -2.42, which puts them just in front of it. Level with that face they would
                // flicker against it.
                Piece(stage, "Backdrop Band", PrimitiveShape.Cube, new Vector3(0f, 3.6f, -2.42f), new Vector3(7f, 0.5f, 0.05f), gold);
                Piece(stage, "Backdrop Glow", PrimitiveShape.Cube, new Vector3(0f, 1.2f, -2.42f), new Vector3(7f, 0.12f, 0.05f), glow);
                Piece(stage, "Star", PrimitiveShape.Sphere, new Vector3(0f, 4.6f, -2.4f), new Vector3(0.9f, 0.9f, 0.2f), gold);
                break;
            default:
                Piece(stage, "Base", PrimitiveShape.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(7.5f, 0.6f, 7.5f), steel);
                Piece(stage, "Top", PrimitiveShape.Cylinder, new Vector3(0f, 0.75f, 0f), new Vector3(5f, 0.3f, 5f), steel);
                Piece(stage, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.92f, 0f), new Vector3(5.3f, 0.06f, 5.3f), glow);
                // On the diagonals, so no pillar stands between the crane's arc in front and the robot.
                for (var i = 0; i < 4; i++)
                    Pillar(stage, 45f + (i * 90f), 3.4f, steel, gold);
                break;
        }
        // The key lamp lights the robot from the front, while the rim lamp behind it takes the
        // stage's accent colour to pick out its outline.
        Lamp(stage, "Key Lamp", new Vector3(-3f, 4f, 3f), new Colour(1f, 0.95f, 0.85f), 2.4f);
        Lamp(stage, "Rim Lamp", new Vector3(3f, 3f, -2f), look == 1 ? _orange : _cyan, 2f);
        return stage;
    }

    private static void Banner(SceneObject stage, int index, float angle, float radius, Colour colour, Material pole)
    {
        var at = Around(angle, radius);
        Piece(stage, $"Banner Pole {index}", PrimitiveShape.Cylinder, at + new Vector3(0f, 2.5f, 0f), new Vector3(0.16f, 5f, 0.16f), pole);
        var cloth = new Material(colour) { Emission = colour * 0.25f };
        // The cloth is thin along X and wide along Z, so turning it a quarter past its angle
        // points its flat side at the stage's centre. It hangs from 2.6 to 4.8, just below the top
        // of the 5 unit pole.
        Piece(stage, $"Banner {index}", PrimitiveShape.Cube, at + new Vector3(0f, 3.7f, 0f), new Vector3(0.05f, 2.2f, 1.1f), cloth, angle + 90f);
    }

    private static void Pillar(SceneObject stage, float angle, float radius, Material body, Material cap)
    {
        // The four calls give 45, 135, 225 and 315 degrees. The third camera move stays between -5
        // and 25, clear of the pillars at 45 and 315.
        var at = Around(angle, radius);
        Piece(stage, $"Pillar {angle}", PrimitiveShape.Cylinder, at + new Vector3(0f, 3f, 0f), new Vector3(0.35f, 6f, 0.35f), body);
        Piece(stage, $"Pillar Light {angle}", PrimitiveShape.Sphere, at + new Vector3(0f, 6.2f, 0f), new Vector3(0.6f), cap);
    }

    /// <summary>One victory model per robot, each hidden until the enabler shows the chosen one; they stand on the stage facing its front.</summary>
    private static SceneObject VictoryModels(Scene scene, SceneObject stage)
    {
        var spot = stage.CreateChild("Victory Spot");
        // The spot sits on the stage's top surface, so the models below it can keep a local
        // position of zero.
        spot.Transform.LocalPosition = new Vector3(0f, StageTop, 0f);
        var models = new SceneObject[RobotModels.Count];
        for (var i = 0; i < models.Length; i++)
        {
            var holder = spot.CreateChild($"Victory {RobotModels.Names[i]}");
            var model = RobotModels.Build(scene, holder, i);
            // Brings robots of different sizes to one height: a model 1.6 high gets a scale of 2,
            // and 3.2 high gets 1. The model has to be built first to be measured, and the 0.1
            // floor prevents a division by zero for one without height. The scale goes on the
            // holder, leaving the model's own transform alone.
            holder.Transform.LocalScale = Vector3.One * (RobotHeight / MathF.Max(0.1f, ModelBounds.Height(model)));
            model.AddComponent<Animator>(a => a.Controller = VictoryDance.Controller);
            holder.SetActive(false);
            models[i] = holder;
        }
        // The array is in the order of the robot indices, so a position in it stands for the same
        // robot as in RobotModels.
        spot.AddComponent<VictoryEnabler>(v => v.victoryCharacters = models);
        return spot;
    }

    private static void Fireworks(SceneObject ending, int look)
    {
        var show = ending.CreateChild("Fireworks");
        // The number of colours sets the number of particle systems, as each burst has a single
        // colour.
        Colour[] colours = look == 1 ? [_orange, _gold, Colour.White] : [_cyan, _gold, new Colour(1f, 0.35f, 0.6f)];
        var bursts = new ParticleSystem[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            var colour = colours[i];
            // Sparks fade by moving to the same colour with no alpha, and the 180 degree spread
            // throws them out in every direction.
            var sparks = new ParticleLook(colour, colour.WithAlpha(0f), StartSize: 1f, EndSize: 0.3f, Speed: 6f, Lifetime: 1.6f, Spread: 180f, Gravity: 0.25f);
            bursts[i] = ParticlePulse.Add(show.CreateChild($"Burst {i}"), sparks, most: 400);
        }
        show.AddComponent<FireworkShow>(f =>
        {
            f.bursts = bursts;
            f.sparks = 90;
            // The third ending's camera climbs to 14, so its bursts go off between 10 and 18
            // instead of 6 to 9, around the camera's final height.
            f.minHeight = look == 2 ? 10f : 6f;
            f.maxHeight = look == 2 ? 18f : 9f;
        });
    }

    private static void CutsceneCamera(SceneObject ending, Transform focus, Move move)
    {
        var camera = ending.CreateChild("Cutscene Camera");
        // Tagged as the main camera with the lowest depth, so while it is on the picture is its own.
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>(c => (c.FieldOfView, c.Depth, c.Far) = (VictoryCam.WidestView, -10f, 1200f));
        camera.AddComponent<VictoryCam>();
        // The dolly is given angles that include the ending's own heading, so a move keeps its
        // relation to the stage on any street. For an ending turned 90 degrees, -70 to 70 becomes
        // 20 to 160.
        var yaw = Euler.FromQuaternion(ending.Transform.Rotation).Y;
        camera.AddComponent<CutsceneDolly>(d =>
        {
            d.focus = focus;
            d.startAngle = yaw + move.StartAngle;
            d.endAngle = yaw + move.EndAngle;
            d.startDistance = move.StartDistance;
            d.endDistance = move.EndDistance;
            d.startHeight = move.StartHeight;
            d.endHeight = move.EndHeight;
            d.lookHeight = move.LookHeight;
            d.duration = move.Seconds;
        });
    }

    private static void Lamp(SceneObject stage, string name, Vector3 position, Colour colour, float intensity)
    {
        var lamp = stage.CreateChild(name);
        lamp.Transform.LocalPosition = position;
        lamp.AddComponent<Light>(l => (l.Kind, l.Colour, l.Intensity, l.Range) = (LightKind.Point, colour, intensity, 12f));
    }

    /// <summary>
    /// Turns an angle in degrees into a point on the ground plane: 0 gives +Z, the stage's front,
    /// and 90 gives +X. An angle of 45 at radius 3.4 comes to about (2.4, 0, 2.4).
    /// </summary>
    private static Vector3 Around(float angle, float radius)
    {
        var (sin, cos) = MathF.SinCos(Euler.ToRadians(angle));
        return new Vector3(sin * radius, 0f, cos * radius);
    }

    // Stage pieces stay hidden until their ending plays, so unlike the city's scenery they are not merged as static.
    private static void Piece(SceneObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Material material, float yaw = 0f)
    {
        var piece = parent.CreateChild(name);
        piece.Transform.LocalPosition = position;
        // Callers give the size they want, and ScaleFor converts it for the shape in use, so a
        // size must not be set as a scale directly.
        piece.Transform.LocalScale = Rig.ScaleFor(shape, size);
        piece.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        piece.AddComponent<MeshRenderer>(r => (r.Shape, r.Material) = (shape, material));
    }
}
