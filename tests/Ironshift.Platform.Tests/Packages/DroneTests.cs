/*
 * Flies drones in a headless scene and checks hovering, steering, climbing, cruising and the
 * camera that follows them. `NewDrone` makes a physical drone 20 m up, and the tests set axes or
 * press keys and let the host run the flight. The camera rig is worked by hand instead: `SetUp`
 * comes first, then `CameraStep` or `ZoomStep` is called whenever the test wants the camera to
 * react.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.Drone;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Tests.Packages;

public sealed class DroneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    private DroneFlight NewDrone(string name = "Drone", float cruiseShare = 0f)
    {
        var drone = _host.Scene.CreateObject(name);
        drone.Transform.Position = new Vector3(0f, 20f, 0f);
        drone.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
        drone.AddComponent<Rigidbody>();
        // Without the bob the height stays steady enough to compare, and a cruise share of 0 lets
        // the drone stand still when no stick is held.
        var flight = drone.AddComponent<DroneFlight>(f => (f.CruiseShare, f.HoverBob) = (cruiseShare, 0f));
        drone.AddComponent<DroneInput>();
        // One step is run before the drone is handed out, so its components are already going when
        // a test sets input.
        _host.Step();
        return flight;
    }

    [Fact]
    public void Left_alone_a_drone_hovers_where_it_is()
    {
        var drone = NewDrone();

        _host.Advance(3f);

        Assert.Equal(20f, drone.Transform.Position.Y, 0.2f);
        Assert.True(drone.Speed < 0.1f);
    }

    [Fact]
    public void Forward_flies_along_the_heading_tilting_the_nose_down()
    {
        var drone = NewDrone();
        _host.SetAxis(Axes.Vertical, 1f);

        _host.Advance(3f);

        Assert.True(drone.Transform.Position.Z > 20f, $"at {drone.Transform.Position}");
        Assert.InRange(drone.Speed, 15f, drone.ForwardSpeed + 0.1f);
        Assert.True(drone.Transform.Forward.Y < -0.1f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Turning_changes_heading_and_banks_into_the_turn(float turn)
    {
        var drone = NewDrone();
        _host.SetAxis(Axes.Horizontal, turn);

        _host.Advance(1f);

        // Turns a heading of 0 to 360 into -180 to 180 so a left turn compares cleanly: 270
        // becomes 450, wraps to 90 and ends as -90. One second at full stick should turn the drone
        // about 90 degrees.
        Assert.Equal(90f * turn, Euler.Wrap(drone.Transform.EulerAngles.Y + 180f) - 180f, 3f);
        // Banking into a right turn lowers the right side, so the right vector's Y has the
        // opposite sign to the turn.
        Assert.True(MathF.Sign(drone.Transform.Right.Y) == -MathF.Sign(turn), $"right {drone.Transform.Right}");
    }

    [Fact]
    public void Jump_climbs_nitro_sinks_and_the_floor_holds()
    {
        var drone = NewDrone();
        _host.Press(Key.Space);
        _host.Advance(2f);
        _host.Release(Key.Space);
        Assert.True(drone.Transform.Position.Y > 30f);

        _host.Press(Key.LeftShift);
        // Long enough to sink from over 30 m to the floor and stay there, so the check is on the
        // drone resting at `MinHeight`, not passing it.
        _host.Advance(10f);
        Assert.InRange(drone.Transform.Position.Y, drone.MinHeight - 0.3f, drone.MinHeight + 0.5f);
    }

    [Fact]
    public void A_jet_keeps_flying_at_its_cruising_share_when_the_stick_is_let_go()
    {
        var jet = NewDrone("Jet", cruiseShare: 0.5f);

        _host.Advance(4f);

        Assert.Equal(jet.ForwardSpeed * 0.5f, jet.Speed, 0.5f);
    }

    [Fact]
    public void The_camera_follows_the_first_active_drone_and_zooms_within_its_range()
    {
        var hidden = NewDrone("Heli");
        hidden.Object.SetActive(false);
        var drone = NewDrone();
        var rig = _host.Scene.CreateObject("DroneCamera").AddComponent<DroneCameraRig>();
        // The inactive drone is first in the list, so the rig has to skip it to pick the right
        // one.
        rig.Drones.AddRange([hidden, drone]);

        rig.SetUp();
        Assert.Same(drone, rig.Current);
        // The host is not stepped here, so the drone stays put while the camera settles. The drone
        // faces +Z, so behind it means a smaller Z.
        for (var i = 0; i < 50; i++)
            rig.CameraStep();
        Assert.True(rig.Transform.Position.Z < drone.Transform.Position.Z - 5f);
        Assert.True(rig.Transform.Position.Y > drone.Transform.Position.Y);

        // The wheel turn is reported first and the host stepped so that `ZoomStep` can see it. The
        // amount is far more than the zoom range, so the distance must stop exactly at its
        // minimum.
        _host.Input.ReportWheel(100f);
        _host.Step();
        rig.ZoomStep();
        Assert.Equal(rig.MinDistance, rig.Distance);
    }

    [Fact]
    public void The_camera_keeps_its_distance_behind_a_drone_at_full_speed()
    {
        var jet = NewDrone("Jet", cruiseShare: 1f);
        jet.ForwardSpeed = 55f;
        var rig = _host.Scene.CreateObject("DroneCamera").AddComponent<DroneCameraRig>();
        rig.Drones.Add(jet);
        rig.SetUp();

        // The drone moves first and the camera follows in the same round. A camera that trailed by
        // even 0.1 s would be 5.5 m too far back at 55 m/s, well outside the 1.5 m allowed below.
        for (var i = 0; i < 180; i++)
        {
            _host.Step();
            rig.CameraStep();
        }

        Assert.True(jet.Speed > 40f, $"at {jet.Speed:F0} m/s");
        // Only the level distance is compared, since the camera also sits above the drone.
        var behind = rig.Transform.Position - jet.Transform.Position;
        Assert.Equal(rig.Distance, new Vector2(behind.X, behind.Z).Length(), 1.5f);
    }
}
