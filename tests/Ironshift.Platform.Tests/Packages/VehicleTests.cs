/*
 * Drives simulated cars over a flat ground slab and checks suspension, engine, brakes, steering,
 * player input, the chase camera and traffic. NewCar drops a car and lets it settle, and a test
 * then sets controls on the controller, or leaves them to a CarInput or TrafficDriver added to the
 * same object. Street links the nodes that a traffic driver follows, and NewTrafficCar puts a
 * driver on one of them. Results are read from speed, position and heading after the host has
 * advanced.
 */
using System.Numerics;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.Vehicles;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Tests.Packages;

public sealed class VehicleTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public VehicleTests()
    {
        var ground = _host.Scene.CreateObject("Ground");
        ground.Layer = PhysicsLayers.Ground;
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(400, 1, 400));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Takes a point at ground level and returns the controller of a car already at rest there. The
    /// car is placed 0.7 higher and given 1.5 s to sink onto its springs, so a test's own timing
    /// starts from a standstill.
    /// </summary>
    private CarController NewCar(Vector3 at, float maxSpeed = 120f)
    {
        var car = _host.Scene.CreateObject("Car");
        car.Layer = PhysicsLayers.Vehicle;
        car.Transform.Position = at + new Vector3(0, 0.7f, 0);
        car.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.8f, 0.6f, 4f));
        car.AddComponent<Rigidbody>(r => r.Mass = 1200f);
        var controller = car.AddComponent<CarController>(c => c.MaxSpeed = maxSpeed);
        _host.Advance(1.5f);
        return controller;
    }

    [Fact]
    public void A_parked_car_settles_on_its_springs_with_every_wheel_on_the_ground()
    {
        var car = NewCar(Vector3.Zero);

        _host.Advance(2f);

        Assert.True(car.IsGrounded);
        // The body's underside is 0.3 below its centre, so a height of at least 0.4 means the
        // springs carry the car and the box isn't lying on the ground.
        Assert.InRange(car.Transform.Position.Y, 0.4f, 0.65f);
        Assert.True(MathF.Abs(car.Speed) < 0.5f);
        Assert.True(car.Transform.Up.Y > 0.99f);
    }

    [Fact]
    public void Full_throttle_drives_the_car_ahead_and_never_past_its_top_speed()
    {
        // The low top speed is within reach in the ten seconds driven here, so the limit itself
        // gets tested.
        var car = NewCar(Vector3.Zero, maxSpeed: 40f);
        car.Throttle = 1f;

        _host.Advance(2f);
        Assert.True(car.Speed > 15f, $"speed {car.Speed}");
        Assert.True(car.Transform.Position.Z > 5f);

        _host.Advance(8f);
        // The upper bound lets the car overshoot its top speed of 40 by 2.
        Assert.InRange(car.Speed, 35f, 42f);
        Assert.True(MathF.Abs(car.Transform.Position.X) < 1f, $"at {car.Transform.Position}");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Steering_turns_the_car_the_way_it_is_steered(float steer)
    {
        var car = NewCar(Vector3.Zero);
        car.Throttle = 0.6f;
        // The car needs to be rolling before it is steered, as turned wheels don't change the
        // heading of a standing car.
        _host.Advance(1.5f);

        car.Steer = steer;
        _host.Advance(1.5f);

        // The car starts at x = 0 facing +Z, so a positive steer must bring both its heading and
        // its position to +X, and a negative one to -X.
        Assert.True(MathF.Sign(car.Transform.Forward.X) == MathF.Sign(steer), $"forward {car.Transform.Forward}");
        Assert.True(MathF.Sign(car.Transform.Position.X) == MathF.Sign(steer));
    }

    [Fact]
    public void The_brake_stops_the_car_and_never_pushes_it_backwards()
    {
        var car = NewCar(Vector3.Zero);
        car.Throttle = 1f;
        _host.Advance(3f);

        car.Throttle = 0f;
        car.Brake = 1f;
        _host.Advance(4f);

        Assert.InRange(car.Speed, -0.5f, 0.5f);
        var stoppedAt = car.Transform.Position.Z;
        // The brake stays fully on for another second, which would show up as a change in Z if it
        // pushed the stopped car.
        _host.Advance(1f);
        Assert.Equal(stoppedAt, car.Transform.Position.Z, 0.1f);
    }

    [Fact]
    public void With_the_engine_off_the_throttle_does_nothing()
    {
        var car = NewCar(Vector3.Zero);
        car.EngineRunning = false;
        car.Throttle = 1f;

        _host.Advance(2f);

        Assert.InRange(car.Speed, -0.5f, 0.5f);
    }

    [Fact]
    public void The_steering_lock_narrows_from_full_at_a_standstill_to_the_high_speed_lock_at_top_speed()
    {
        var car = NewCar(Vector3.Zero, maxSpeed: 30f);
        car.Steer = 1f;
        // Read without a step after Steer is set, so the angle has to follow the input at once.
        Assert.Equal(car.MaxSteerAngle, car.SteerAngle, 0.5f);

        // The wheels are straight while the car gathers speed, so that cornering doesn't hold it
        // below its top speed.
        car.Steer = 0f;
        car.Throttle = 1f;
        _host.Advance(10f);
        car.Steer = 1f;

        // The wider margin above allows for a car slightly short of top speed, where the lock
        // hasn't narrowed all the way.
        Assert.InRange(car.SteerAngle, car.HighSpeedSteerAngle - 0.5f, car.HighSpeedSteerAngle + 4f);
    }

    [Fact]
    public void Pulling_back_brakes_a_car_rolling_forward_then_reverses_it_once_stopped()
    {
        var car = NewCar(Vector3.Zero);
        var input = car.Object.AddComponent<CarInput>();
        _host.SetAxis(Axes.Vertical, 1f);
        _host.Advance(2f);

        _host.SetAxis(Axes.Vertical, -1f);
        _host.Step();
        // While the car still rolls forward, a pulled-back axis means full brake and no throttle.
        // Reverse comes only after the stop.
        Assert.Equal(1f, car.Brake);
        Assert.Equal(0f, car.Throttle);

        _host.Advance(6f);
        // Six seconds cover both the braking and the reversing. Speed is signed, so driving
        // backwards reads as negative, and the brake must be off again by then.
        Assert.True(car.Speed < -3f, $"speed {car.Speed}");
        Assert.Equal(0f, car.Brake);

        _host.SetAxis(Axes.Vertical, 0f);
        // With the axis centred, the on-screen pedal alone must give full throttle, even though
        // the car was just reversing.
        input.Gas.Press();
        _host.Step();
        Assert.Equal(1f, car.Throttle);
    }

    /// <summary>
    /// The view widens from 50 to 70 with the share of top speed: 100 of 200 is half, giving 60.
    /// Direction doesn't count and the share stops at 1, so -400 gives 70.
    /// </summary>
    [Theory]
    [InlineData(0f, 50f)]
    [InlineData(100f, 60f)]
    [InlineData(200f, 70f)]
    [InlineData(-400f, 70f)]
    public void The_car_camera_widens_its_view_with_speed(float speed, float expected)
    {
        var camera = _host.Scene.CreateObject("CarCamera").AddComponent<CarCamera>();

        Assert.Equal(expected, camera.FieldOfViewAt(speed, maxSpeed: 200f), 0.01f);
    }

    /// <summary>
    /// Advances in slices of 0.1 s until the condition holds or the time is used up. The condition
    /// is asked once more at the end, so one met in the last slice still counts.
    /// </summary>
    private bool AdvanceUntil(Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds && !done(); t += 0.1f)
            _host.Advance(0.1f);
        return done();
    }

    /// <summary>
    /// Creates a node per point and links neighbours both ways. The first has no Previous and the
    /// last no Next, which is what marks the ends of the street.
    /// </summary>
    private PathNode[] Street(params Vector3[] points)
    {
        var nodes = points.Select((p, i) =>
        {
            var node = _host.Scene.CreateObject($"Node{i}");
            node.Transform.Position = p;
            return node.AddComponent<PathNode>();
        }).ToArray();
        for (var i = 0; i < nodes.Length; i++)
        {
            nodes[i].Previous = i > 0 ? nodes[i - 1] : null;
            nodes[i].Next = i < nodes.Length - 1 ? nodes[i + 1] : null;
        }
        return nodes;
    }

    /// <summary>
    /// The car has settled before the driver is added, so it doesn't try to drive while still
    /// dropping.
    /// </summary>
    private TrafficDriver NewTrafficCar(PathNode current, PathNode next)
    {
        var car = NewCar(current.Transform.Position);
        return car.Object.AddComponent<TrafficDriver>(d => (d.CurrentNode, d.NextNode) = (current, next));
    }

    [Fact]
    public void A_traffic_car_drives_its_lane_along_the_nodes_and_turns_back_at_the_end_of_the_street()
    {
        var nodes = Street(Vector3.Zero, new Vector3(0, 0, 30), new Vector3(0, 0, 60), new Vector3(30, 0, 60));
        var driver = NewTrafficCar(nodes[0], nodes[1]);

        _host.Advance(6f);
        Assert.Same(nodes[2], driver.NextNode);
        // The nodes lie on x = 0, but the car keeps to a lane beside them, on the +X side when
        // heading for +Z.
        Assert.InRange(driver.Transform.Position.X, 0.5f, 3f);

        Assert.True(AdvanceUntil(() => driver.Direction == -1, seconds: 15f), "turned back at the end");
        // The street's last stretch runs along z = 60, so a Z below 45 shows that the car has
        // taken the corner again and is well on its way back.
        Assert.True(AdvanceUntil(() => driver.Transform.Position.Z < 45f, seconds: 15f), "drove back down the street");
        var back = driver.Transform.Position;
        Assert.True(back.X is < -0.5f and > -3f, $"in the other lane, at {back}");
    }

    [Fact]
    public void A_traffic_car_brakes_for_something_in_the_road_ahead()
    {
        var nodes = Street(Vector3.Zero, new Vector3(0, 0, 100));
        var driver = NewTrafficCar(nodes[0], nodes[1]);
        var wall = _host.Scene.CreateObject("Crate");
        // The crate spans x from -0.5 to 3.5 and so covers the lane, with its near face at z =
        // 24.5.
        wall.Transform.Position = new Vector3(1.5f, 1f, 25f);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(4f, 2f, 1f));

        _host.Advance(10f);

        Assert.True(driver.IsBlocked);
        // The lower bound shows that the car did drive up to the crate and wasn't blocked from the
        // start.
        Assert.InRange(driver.Transform.Position.Z, 10f, 23f);
        Assert.InRange(driver.GetComponent<CarController>()!.Speed, -2f, 2f);
    }
}
