using System.Numerics;
using Ironshift.Game.Player;
using Ironshift.Game.Presentation.Effects;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;
using static Ironshift.Game.Content.Robot.EffectParts;

namespace Ironshift.Game.Content.Robot;

/// <summary>
/// The effect templates the powers spawn, shared by every robot: a burst per power (spawned facing up for the ground
/// strikes, along the robot's facing for powers 4 and 6), power 3's killing tornado, power 2's second cut and power 6's
/// travelling shockwave.
/// </summary>
public static class PowerEffects
{
    public sealed record Templates(SceneObject[] Strikes, SceneObject SecondCut);

    /// <summary>How far from its axis the landing tornado of power 3 catches enemies.</summary>
    public const float TornadoRadius = 7f;

    private const float TornadoHeight = 10f;
    private const int TornadoBands = 6;
    private const float TornadoSpin = 420f;

    public static Templates Build(Scene scene)
    {
        var holder = scene.CreateObject("PowerEffects", active: false);
        var strikes = PowerTuning.All.Select(t => Strike(holder, t)).ToArray();
        var second = holder.CreateChild("Power2 Second Cut");
        Burst(second, new Colour(1f, 0.5f, 0.55f), 18f, 90);
        return new Templates(strikes, second);
    }

    private static SceneObject Strike(SceneObject holder, PowerTuning power)
    {
        var root = holder.CreateChild($"Power{power.Number} Effect");
        var reach = MathF.Max(10f, power.Radius * 1.6f);
        switch (power.Number)
        {
            case 4:
                Beam(root, power.Colour);
                break;
            case 3:
                Burst(root, power.Colour, reach, 120);
                Tornado(root, power.Colour);
                break;
            case 6:
                Shockwave(root, power.Colour);
                break;
            default:
                Burst(root, power.Colour, reach, 120);
                Shape(root, "Pillar", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 3f), new Vector3(1.6f, 6f, 1.6f), power.Colour, 0.55f, new Vector3(90f, 0f, 0f));
                break;
        }
        return root;
    }

    // Power 4 drives a beam of light straight ahead.
    private static void Beam(SceneObject root, Colour colour)
    {
        Burst(root, colour, 6f, 80, time: 0.8f);
        Shape(root, "Beam", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 9f), new Vector3(1.1f, 18f, 1.1f), colour, 0.7f, new Vector3(90f, 0f, 0f));
        Shape(root, "Core", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 9f), new Vector3(0.45f, 18f, 0.45f), Colour.White, 0.95f, new Vector3(90f, 0f, 0f));
    }

    // Power 3 lands in a spinning funnel of wind; a creature or trooper caught in it is torn apart, which the blow alone does not do.
    private static void Tornado(SceneObject root, Colour colour)
    {
        var funnel = root.CreateChild("Funnel");
        for (var i = 0; i < TornadoBands; i++)
        {
            var width = 1.4f + (i * 1.1f);
            var lean = new Vector3(MathF.Cos(i * 2.1f), MathF.Sin(i * 2.1f), 0f) * (0.3f * i);
            Shape(funnel, "Band", PrimitiveShape.Cylinder, lean + new Vector3(0f, 0f, 0.9f + (i * 1.5f)), new Vector3(width, 1.6f, width), colour, 0.25f + (0.06f * (TornadoBands - i)), new Vector3(90f, 0f, 0f));
        }
        Sparks(funnel, "Swirl", Colour.White.WithAlpha(0.8f), 7f, 0.5f, 35f, life: 1.1f, gravity: -0.3f, loop: true, rate: 110f);
        funnel.AddComponent<RotateImg>(r => r.speed = TornadoSpin);
        root.AddComponent<Rigidbody>(b => (b.IsKinematic, b.UseGravity) = (true, false));
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = TornadoRadius;
            c.Height = TornadoHeight;
            c.Direction = 2;
            c.Center = new Vector3(0f, 0f, TornadoHeight / 2f);
            c.IsTrigger = true;
        });
        root.AddComponent<ParticleCollisionHandler>();
    }

    // Power 6 looses a wall of air that speeds away and smashes what it passes through.
    private static void Shockwave(SceneObject root, Colour colour)
    {
        Burst(root, colour, 8f, 80);
        Shape(root, "Wave", PrimitiveShape.Sphere, new Vector3(0f, 0f, 1f), new Vector3(7f, 4f, 1.6f), colour, 0.5f);
        Shape(root, "Front", PrimitiveShape.Sphere, new Vector3(0f, 0f, 1.6f), new Vector3(4.5f, 2.5f, 0.8f), Colour.White, 0.7f);
        Sparks(root, "Trail", colour, 3f, 0.7f, 40f, life: 0.5f, gravity: 0f, loop: true, rate: 80f).Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0f, 180f, 0f));
        root.AddComponent<Rigidbody>(b =>
        {
            b.UseGravity = false;
            b.Mass = 2f;
        });
        root.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 3f;
            c.IsTrigger = true;
        });
        root.AddComponent<SuperSonicMode>(s => s.damage = 1000f);
    }
}
