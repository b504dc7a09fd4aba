/*
 * Drives a CharacterMotor over simple scenery and checks where it ends up and whether it counts as
 * grounded. The constructor lays the ground, Walker adds a capsule with a motor, and each test
 * lets it settle for 0.3 s before giving orders. DesiredVelocity is set once and holds over the
 * steps that follow, while Jump is a single call.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Tests.Physics;

public sealed class MotorTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public MotorTests() => Build.Ground(_host.Scene);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The position is the capsule's centre, so a walker 1.8 m tall stands on the ground at y =
    /// 0.9. No Rigidbody is added here, though the motor exposes one as Body.
    /// </summary>
    private CharacterMotor Walker(Vector3 position)
    {
        var walker = _host.Scene.CreateObject("walker");
        walker.Layer = PhysicsLayers.Player;
        walker.Transform.Position = position;
        walker.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.4f;
            c.Height = 1.8f;
        });
        return walker.AddComponent<CharacterMotor>();
    }

    [Fact]
    public void A_motor_walking_into_a_building_slides_along_it_without_passing_through_and_stays_grounded()
    {
        // The wall's near face is at x = 2.
        Build.Box(_host.Scene, "building", new Vector3(7f, 5f, 0f), new Vector3(10f, 10f, 40f), layer: PhysicsLayers.Building);
        var motor = Walker(new Vector3(0f, 0.9f, -10f));
        _host.Advance(0.3f);
        var lowestX = float.MaxValue;

        motor.DesiredVelocity = new Vector3(4f, 0f, 4f);
        for (var frame = 0; frame < 180; frame++)
        {
            _host.Step();
            var x = motor.Transform.Position.X;
            // The capsule's side is 0.4 m from its centre. Checking on every step catches a brief
            // dip into the wall that the final position would hide; 5 cm of overlap is allowed.
            Assert.True(x + 0.4f <= 2.05f, $"walked into the wall at x = {x}");
            lowestX = MathF.Min(lowestX, x);
        }

        var position = motor.Transform.Position;
        Assert.Equal(1.6f, position.X, 0.1f);
        // From z = -10 this asks for at least 7 m of travel, so a motor that merely stopped at the
        // wall would fail.
        Assert.True(position.Z > -3f, $"slid along the wall only to z = {position.Z}");
        Assert.Equal(0.9f, position.Y, 0.1f);
        Assert.True(motor.IsGrounded);
        Assert.Equal(Quaternion.Identity, motor.Transform.Rotation);
    }

    [Fact]
    public void A_motor_steps_down_a_kerb_but_falls_off_a_ledge()
    {
        Build.Box(_host.Scene, "pavement", new Vector3(0f, 0.15f, 0f), new Vector3(4f, 0.3f, 4f));
        Build.Box(_host.Scene, "roof", new Vector3(20f, 2.5f, 0f), new Vector3(4f, 5f, 4f));
        // Both walkers start with their feet on a top face: the pavement's is at 0.3 (0.3 + 0.9 =
        // 1.2) and the roof's at 5 (5 + 0.9 = 5.9). Each has 2 m to walk to the edge.
        var kerbWalker = Walker(new Vector3(0f, 1.2f, 0f));
        var roofWalker = Walker(new Vector3(20f, 5.9f, 0f));
        _host.Advance(0.3f);

        kerbWalker.DesiredVelocity = new Vector3(3f, 0f, 0f);
        roofWalker.DesiredVelocity = new Vector3(3f, 0f, 0f);
        var kerbAlwaysGrounded = true;
        var roofLeftGround = false;
        for (var frame = 0; frame < 60; frame++)
        {
            _host.Step();
            // One airborne step is enough to turn the kerb flag false for good, and one is enough
            // to turn the roof flag true.
            kerbAlwaysGrounded &= kerbWalker.IsGrounded;
            roofLeftGround |= !roofWalker.IsGrounded;
        }
        // Gives the roof walker time to finish its 5 m fall before the landing checks.
        _host.Advance(1.5f);

        Assert.True(kerbAlwaysGrounded);
        Assert.True(roofLeftGround);
        Assert.Equal(0.9f, kerbWalker.Transform.Position.Y, 0.1f);
        Assert.Equal(0.9f, roofWalker.Transform.Position.Y, 0.1f);
        Assert.True(roofWalker.IsGrounded);
    }

    [Fact]
    public void A_jump_leaves_the_ground_and_lands_again()
    {
        var motor = Walker(new Vector3(0f, 0.9f, 0f));
        _host.Advance(0.3f);
        var peak = 0f;

        motor.Jump(5f);
        for (var frame = 0; frame < 90; frame++)
        {
            _host.Step();
            peak = MathF.Max(peak, motor.Transform.Position.Y);
        }

        // Under gravity of 9.81 a jump at 5 m/s rises 5² / (2 × 9.81), about 1.27 m, which the
        // range brackets.
        Assert.InRange(peak - 0.9f, 1.1f, 1.45f);
        Assert.True(motor.IsGrounded);
        Assert.Equal(0.9f, motor.Transform.Position.Y, 0.1f);
    }

    [Fact]
    public void A_motor_whose_body_is_made_kinematic_stops_driving_it()
    {
        var motor = Walker(new Vector3(0f, 0.9f, 0f));
        _host.Advance(0.3f);

        motor.Body!.IsKinematic = true;
        motor.DesiredVelocity = new Vector3(5f, 0f, 0f);
        _host.Advance(0.5f);

        // A motor still driving would have covered about 2.5 m. It also reports itself ungrounded,
        // though the capsule hasn't left the floor.
        Assert.Equal(0f, motor.Transform.Position.X, 0.01f);
        Assert.False(motor.IsGrounded);
        Assert.True(motor.Object.Exists());
    }
}
