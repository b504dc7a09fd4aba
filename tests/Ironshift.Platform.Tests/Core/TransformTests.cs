/*
 * Checks transform arithmetic: parent and child placement, Euler angles, looking at a target,
 * swinging about a point and changing parents. The expected values fix the conventions: forward is
 * +Z, right is +X, up is +Y, and angles are in degrees. Vectors are compared through Near, because
 * results that have passed through quaternions are rarely exact.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Platform.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private const float Tolerance = 1e-4f;
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Compares by distance, so the error over all three axes together must stay under the
    /// tolerance.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Children_follow_their_parent_and_world_placement_round_trips()
    {
        var parent = _host.Scene.CreateObject("parent").Transform;
        var child = parent.Object.CreateChild("child").Transform;
        child.LocalPosition = new Vector3(0, 0, 2);

        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Euler.ToQuaternion(new Vector3(0, 90, 0));

        // A yaw of 90 turns the child's offset (0, 0, 2) into (2, 0, 0), and adding the parent's x
        // of 10 gives 12.
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
        child.Position = new Vector3(10, 5, 0);
        // The offset from the parent is straight up, along the axis of the yaw, so the rotation
        // leaves it unchanged.
        Near(new Vector3(0, 5, 0), child.LocalPosition);
        Near(child.Position, parent.LocalToWorldPoint(child.LocalPosition));
        Near(child.LocalPosition, parent.WorldToLocalPoint(child.Position));
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Positive_yaw_turns_forward_to_the_right_and_negative_pitch_looks_up(float pitch, float yaw, float roll, float x, float y, float z)
    {
        var t = _host.Scene.CreateObject("t").Transform;
        t.EulerAngles = new Vector3(pitch, yaw, roll);
        Near(new Vector3(x, y, z), t.Forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(80, 200, 300)]
    [InlineData(350, 5, 170)]
    public void Euler_angles_survive_a_round_trip_through_a_quaternion(float pitch, float yaw, float roll)
    {
        var q = Euler.ToQuaternion(new Vector3(pitch, yaw, roll));
        var back = Euler.ToQuaternion(Euler.FromQuaternion(q));
        // Compares rotations, not angles, since different angles can describe the same turn. A
        // quaternion and its negative are also the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 1 - Tolerance);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_and_rotate_around_swings_about_a_point()
    {
        var t = _host.Scene.CreateObject("t").Transform;
        t.Position = new Vector3(0, 0, 0);
        t.LookAt(new Vector3(3, 0, 3));
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), t.Forward);
        Near(Vector3.Normalize(new Vector3(1, 0, -1)), t.Right);

        t.Position = new Vector3(5, 0, 0);
        t.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        // A positive quarter turn about Y takes +X to -Z, so the point at distance 5 ends at z =
        // -5.
        Near(new Vector3(0, 0, -5), t.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_unless_told_not_to()
    {
        var a = _host.Scene.CreateObject("a");
        var b = _host.Scene.CreateObject("b");
        var item = _host.Scene.CreateObject("item");
        a.Transform.Position = new Vector3(3, 0, 0);
        item.Transform.Position = new Vector3(1, 1, 1);

        item.SetParent(a);
        // Keeping the world position under a parent at x = 3 makes the local position (-2, 1, 1).
        Near(new Vector3(1, 1, 1), item.Transform.Position);
        item.SetParent(b, keepWorldPlacement: false);
        // Here the local (-2, 1, 1) is what stays, and as b is at the origin it becomes the world
        // position too.
        Near(new Vector3(-2, 1, 1), item.Transform.Position);
        // The item is already a child of b, so this would make a loop in the hierarchy, and it is
        // refused.
        Assert.Throws<InvalidOperationException>(() => b.SetParent(item));
    }
}
