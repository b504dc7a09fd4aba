/*
 * Builds a small scene with a robot standing on a ground, for tests that call its power and move
 * controllers directly. The constructor makes the ground, then the body and its components, then
 * the power records, and ends with one step so the components are running when a test gets them.
 * Tests add targets with Enemy, count spawned effects with Effects, and must dispose the fixture,
 * which disposes the host it owns.
 */
using System.Numerics;
using Ironshift.Game.Player;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.Player;

/// <summary>The least robot: a body with a motor, the power and move controllers, and an animator holding just the parameters and layers they set.</summary>
public sealed class RobotFixture : IDisposable
{
    /// <summary>
    /// The order gives the layer numbers used elsewhere: 0 is Base, 1 is Moves, 2 is Powers. Moves
    /// starts at weight 0, which is the state the tests expect again once a move is over.
    /// </summary>
    private static readonly AnimatorController _controller = new("Powers only",
        [AnimatorParameter.Int("Power"), AnimatorParameter.Bool("Flip"), AnimatorParameter.Bool("MagicBall"), AnimatorParameter.Trigger("Stomp")],
        [Empty("Base"), Empty("Moves") with { Weight = 0f }, Empty("Powers")]);

    public RobotFixture(int records = 6, float duration = 1f, Action<Power, int>? set = null)
    {
        var ground = Host.Scene.CreateObject("Ground");
        // The box is 1 high, so its top is at -1.5 + 0.5 = -1, level with the foot of a capsule 2
        // high around the origin. The robot thus starts on the ground instead of falling onto it.
        ground.Transform.Position = new Vector3(0f, -1.5f, 0f);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(100f, 1f, 100f));
        Body = Host.Scene.CreateObject("Robot");
        Body.Tag = "Player";
        Body.AddComponent<CapsuleCollider>(c => (c.Radius, c.Height) = (0.5f, 2f));
        Body.AddComponent<Rigidbody>(b => b.Mass = 50f);
        Body.AddComponent<CharacterMotor>();
        Animator = Body.AddComponent<Animator>(a => a.Controller = _controller);
        Moves = Body.AddComponent<RobotPlayerCustomController>();
        // Record hangs a child on Body, so Body must be set before this line. Numbers run from 1,
        // so the record at index 0 is power 1.
        Powers = Body.AddComponent<CustomCharacterController>(c => c.powers = [.. Enumerable.Range(1, records).Select(n => Record(n, duration, set))]);
        Host.Step();
    }

    /// <summary>
    /// The initializer runs before the constructor's body, which relies on the host being there
    /// from its first line.
    /// </summary>
    public HeadlessHost Host { get; } = HeadlessHost.ForTest();

    public SceneObject Body { get; }

    public Animator Animator { get; }

    public CustomCharacterController Powers { get; }

    public RobotPlayerCustomController Moves { get; }

    /// <summary>The live copies of power <paramref name="n"/>'s effect.</summary>
    public List<SceneObject> Effects(int n) => [.. Host.Scene.AllObjects().Where(o => o.Name == $"Effect {n}" && o.ActiveInHierarchy)];

    /// <summary>A body tagged as an enemy, <paramref name="distance"/> ahead of the robot.</summary>
    public Rigidbody Enemy(float distance)
    {
        var enemy = Host.Scene.CreateObject("Enemy");
        enemy.Tag = "Enemy";
        enemy.Transform.Position = new Vector3(0f, 0f, distance);
        enemy.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        // Without gravity the enemy stays at the height and distance it was placed at, so a range
        // test measures the distance it asked for.
        var body = enemy.AddComponent<Rigidbody>(b => b.UseGravity = false);
        Host.Step();
        return body;
    }

    public void Dispose() => Host.Dispose();

    private Power Record(int n, float duration, Action<Power, int>? set)
    {
        var point = Body.CreateChild($"Point {n}");
        point.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        point.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0f, 90f, 0f));
        // The template shares its name with the copies that Effects looks for, but it is inactive
        // and so is not counted.
        var power = new Power
        {
            particleTemplate = Host.Scene.CreateObject($"Effect {n}", active: false),
            powerPoint = point.Transform,
            powerRadius = 5f,
            PowerActivationDuration = duration,
        };
        // The callback runs last, so a test can override any of the defaults above for the power
        // with the given number.
        set?.Invoke(power, n);
        return power;
    }

    private static AnimatorLayer Empty(string name) => new(name, "Empty", [new AnimatorState("Empty", null)]);
}
