/*
 * Exercises a walking character and an orbit camera in a headless scene, with no window or real
 * input device. The constructor lays a ground slab whose top is at y = 0, NewWalker puts a settled
 * character on it, and NewLookout hangs a camera around a fixed point. A test then sets axes, keys
 * or transforms on the host, advances its time, and reads positions and headings back. xUnit
 * builds a new instance for each case, so held keys and scene objects don't carry over from one to
 * the next.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Tests.Packages;

public sealed class ThirdPersonTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public ThirdPersonTests()
    {
        var ground = _host.Scene.CreateObject("Ground");
        // The slab is 1 thick, so sinking it by half of that puts its top face at y = 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(200, 1, 200));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The view is a plain object whose yaw gives the heading that input is measured against. It is
    /// returned beside the walker, though a test may discard it.
    /// </summary>
    private (ThirdPersonController Walker, SceneObject View) NewWalker(float viewYaw)
    {
        var view = _host.Scene.CreateObject("View");
        view.Transform.EulerAngles = new Vector3(0, viewYaw, 0);
        var robot = _host.Scene.CreateObject("Robot");
        robot.Transform.Position = new Vector3(0, 1.1f, 0);
        robot.AddComponent<CapsuleCollider>(c => (c.Radius, c.Height) = (0.5f, 2f));
        var walker = robot.AddComponent<ThirdPersonController>(t => t.View = view.Transform);
        // The walker starts a little above its resting height. This half second lets it land, so
        // that distances and heights measured later don't include the drop.
        _host.Advance(0.5f);
        return (walker, view);
    }

    [Fact]
    public void Forward_input_walks_along_the_views_heading_and_turns_the_body_that_way()
    {
        // A yaw of 90 turns the forward direction from +Z to +X, so walking along the view shows
        // up in X, while walking along the world's own forward would show up in Z.
        var (walker, _) = NewWalker(viewYaw: 90);
        var start = walker.Transform.Position;

        _host.SetAxis(Axes.Vertical, 1f);
        _host.Advance(2f);

        var moved = walker.Transform.Position - start;
        // Over two seconds this allows an average of 3 to 5 units per second, which leaves room
        // for the walker to pick up speed.
        Assert.InRange(moved.X, 6f, 10f);
        Assert.InRange(MathF.Abs(moved.Z), 0f, 0.5f);
        // A dot product of 0.95 lets the body be about 18 degrees off the heading.
        Assert.True(Vector3.Dot(walker.Transform.Forward, Vector3.UnitX) > 0.95f);
        Assert.True(walker.IsGrounded);
    }

    [Fact]
    public void Holding_the_run_control_goes_faster_and_jump_leaves_the_ground()
    {
        var (walker, _) = NewWalker(viewYaw: 0);
        _host.SetAxis(Axes.Vertical, 1f);
        // Running shares the Nitro action. The key is looked up in the bindings, so the test still
        // holds if the default key changes.
        _host.Press(_host.Input.Bindings.KeyFor(GameAction.Nitro));
        _host.Advance(1f);
        Assert.Equal(walker.RunSpeed, walker.Speed, 0.01f);

        _host.SetAxis(Axes.Vertical, 0f);
        _host.Press(_host.Input.Bindings.KeyFor(GameAction.Jump));
        // The jump key is down for one step only, so a short tap has to be enough to start the
        // jump.
        _host.Step();
        _host.Release(_host.Input.Bindings.KeyFor(GameAction.Jump));
        _host.Advance(0.3f);
        Assert.True(walker.Transform.Position.Y > 1.6f);
    }

    [Fact]
    public void The_orbit_camera_keeps_its_distance_and_pulls_in_before_a_wall()
    {
        var (walker, _) = NewWalker(viewYaw: 0);
        var camera = _host.Scene.CreateObject("Camera").AddComponent<OrbitCamera>(o =>
        {
            o.Target = walker.Transform;
            o.Pitch = 0f;
        });
        _host.Step(2);
        // The distance is kept from a pivot raised above the target's position, so measuring from
        // the walker itself would give the wrong length.
        var pivot = walker.Transform.Position + new Vector3(0, camera.PivotHeight, 0);
        Assert.Equal(camera.Distance, Vector3.Distance(pivot, camera.Transform.Position), 0.05f);

        var wall = _host.Scene.CreateObject("Wall");
        // The wall comes only after the free distance has been checked. It stands behind the
        // walker, across the line to the level camera.
        wall.Transform.Position = walker.Transform.Position + new Vector3(0, 2, -4);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(10, 10, 1));
        _host.Step(3);

        // The wall's near face is 0.5 from its centre, so a margin of 0.4 puts the camera on the
        // walker's side, give or take 0.1.
        Assert.True(camera.Transform.Position.Z > wall.Transform.Position.Z + 0.4f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void An_orbit_camera_told_to_start_behind_its_target_looks_the_way_the_target_faces(float targetYaw)
    {
        var (walker, _) = NewWalker(viewYaw: 0);
        // The target is turned before the camera exists, so the starting yaw has to come from the
        // target and not from a default of zero.
        walker.Transform.EulerAngles = new Vector3(0, targetYaw, 0);
        var camera = _host.Scene.CreateObject("Camera").AddComponent<OrbitCamera>(o =>
        {
            o.Target = walker.Transform;
            o.StartBehindTarget = true;
        });

        _host.Step(2);

        // The camera may look down at its target, so height is dropped and the rest normalized to
        // compare headings alone.
        var look = camera.Transform.Forward with { Y = 0f };
        Assert.True(Vector3.Dot(Vector3.Normalize(look), walker.Transform.Forward) > 0.99f);
    }
    /// <summary>
    /// Builds a camera whose orbit is easy to predict: with no pivot height it circles the centre
    /// itself, and with no obstacle layers nothing can pull it in. The settings callback runs last,
    /// so a test can override any of these values.
    /// </summary>
    private OrbitCamera NewLookout(Vector3 centre, Action<OrbitCamera> settings)
    {
        var target = _host.Scene.CreateObject("Centre");
        target.Transform.Position = centre;
        return _host.Scene.CreateObject("Camera").AddComponent<OrbitCamera>(o =>
        {
            o.Target = target.Transform;
            (o.PivotHeight, o.Distance, o.Pitch, o.Yaw) = (0f, 20f, 20f, 0f);
            (o.MinimumDistance, o.MaximumDistance) = (5f, 600f);
            o.Obstacles = LayerMask.Nothing;
            o.LockCursorOnClick = false;
            settings(o);
        });
    }

    [Fact]
    public void An_orbit_camera_with_a_turn_speed_circles_its_target_by_itself_at_its_distance_and_keeps_looking_at_it()
    {
        var centre = new Vector3(10f, 5f, -3f);
        var camera = NewLookout(centre, o => o.TurnSpeed = 90f);
        _host.Step();
        var startYaw = camera.Yaw;

        _host.Advance(1f);

        // One second at 90 degrees per second is a quarter turn, and the 2 degrees of tolerance
        // cover the step size.
        Assert.Equal(90f, Euler.Signed(camera.Yaw - startYaw), 2f);
        Assert.Equal(20f, Vector3.Distance(centre, camera.Transform.Position), 0.01f);
        Assert.True(Vector3.Dot(camera.Transform.Forward, Vector3.Normalize(centre - camera.Transform.Position)) > 0.999f);
        // PointOnOrbit must agree with where the camera really is, given the camera's current yaw
        // and pitch.
        Assert.True(Vector3.Distance(OrbitCamera.PointOnOrbit(centre, camera.Yaw, camera.Pitch, 20f), camera.Transform.Position) < 0.01f);
    }

    [Fact]
    public void On_the_arrow_keys_the_orbit_camera_turns_comes_in_and_rises_by_key_and_ignores_the_look_axes()
    {
        var camera = NewLookout(Vector3.Zero, o => o.ArrowKeys = true);
        _host.Step();

        foreach (var key in new[] { Key.Right, Key.Up, Key.PageUp })
            _host.Press(key);
        // Were the look axes still read, this would disturb the yaw expected below.
        _host.SetAxis(Axes.MouseX, 5f);
        _host.Advance(0.5f);

        // Half a second of held keys takes yaw from 0 to 30 and pitch from 20 to 35, while
        // distance drops from 20 to the minimum of 5.
        Assert.Equal(30f, camera.Yaw, 2f);
        Assert.Equal(5f, camera.Distance, 0.5f);
        Assert.Equal(35f, camera.Pitch, 1f);
    }
}
