/*
 * Builds a Jitter2 world directly from a PhysicsCity and steps it as the yardstick for the
 * engine's own physics. Each loose body carries its layout index as its tag, and Step uses that
 * index to copy the body's pose into two arrays. Static boxes have no tag and are not in the body
 * list, so neither pose copying nor KeepAwake touches them.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Ironshift.Bench;

/// <summary>
/// The reference: a bare Jitter2 world with the city's bodies, no filters, and after each step the poses of
/// the moving bodies copied out, the least a game must do to draw them.
/// </summary>
public sealed class RawPhysics : IDisposable
{
    private readonly World _world = new();
    private readonly List<RigidBody> _bodies = [];
    private readonly Vector3[] _positions;
    private readonly Quaternion[] _rotations;

    public RawPhysics(PhysicsCity city)
    {
        _world.Gravity = new JVector(0f, -9.81f, 0f);
        AddStatic(new Vector3(0f, -0.5f, 0f), city.GroundSize);
        foreach (var (position, size) in city.Buildings)
            AddStatic(position, size);
        // The same damping and friction our bodies get by default.
        const float AngularDrag = 0.05f;
        // Turns a drag rate into the fraction lost in one step, so that 1 - fraction equals 1 / (1
        // + drag * step). With a step of 0.02 s it would be 0.001 / 1.001, about 0.000999. It is
        // worked out for FixedDeltaTime, so Step should be given that same length.
        var angularDamping = AngularDrag * GameClock.FixedDeltaTime / (1f + (AngularDrag * GameClock.FixedDeltaTime));
        for (var i = 0; i < city.Bodies.Count; i++)
        {
            var (position, box) = city.Bodies[i];
            var body = _world.CreateRigidBody();
            body.Position = new JVector(position.X, position.Y, position.Z);
            body.AddShape(box is { } size ? new BoxShape(size.X, size.Y, size.Z) : new SphereShape(0.5f));
            // Comes after AddShape because the inertia is computed from the attached shapes.
            body.SetMassInertia(PhysicsCity.Mass);
            body.Friction = 0.2f;
            body.Damping = (0f, angularDamping);
            body.Tag = i;
            _bodies.Add(body);
        }
        // Sized once from the finished list, so a body added later would have a tag past the end
        // of both arrays.
        _positions = new Vector3[_bodies.Count];
        _rotations = new Quaternion[_bodies.Count];
    }

    public int ActiveCount => _world.RigidBodies.Active.Length;

    public void Step(float seconds)
    {
        // The second argument turns Jitter2's multithreading off, which keeps the reference on one
        // thread.
        _world.Step(seconds, false);
        foreach (var body in _world.RigidBodies.Active)
        {
            if (body.Tag is not int index)
                continue;
            var p = body.Position;
            var q = body.Orientation;
            _positions[index] = new Vector3(p.X, p.Y, p.Z);
            _rotations[index] = new Quaternion(q.X, q.Y, q.Z, q.W);
        }
    }

    public void KeepAwake(bool awake)
    {
        // Both settings wake the bodies. True puts the sleep delay out of reach; false restores
        // one second, so a body must come to rest again before it can sleep.
        foreach (var body in _bodies)
        {
            body.DeactivationTime = awake ? TimeSpan.MaxValue : TimeSpan.FromSeconds(1);
            body.SetActivationState(true);
        }
    }

    public void Dispose() => _world.Dispose();

    private void AddStatic(Vector3 position, Vector3 size)
    {
        var body = _world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Position = new JVector(position.X, position.Y, position.Z);
        body.AddShape(new BoxShape(size.X, size.Y, size.Z));
    }
}
