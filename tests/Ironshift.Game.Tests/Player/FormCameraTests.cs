/*
 * Runs camera, jet pack button and slam components in small scenes built by hand on a headless
 * host, then checks positions, active flags and velocities after simulated time. Each test creates
 * its objects, fills the component's fields in the configure callback, advances the host and
 * asserts. The host belongs to the test instance, and xUnit makes a new instance for each case, so
 * no scene carries over.
 */
using System.Numerics;
using Ironshift.Game.Player.Cameras;
using Ironshift.Game.Player.Flight;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.Player;

public sealed class FormCameraTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(seed: 1);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(PhysicsLayers.Default, true)]
    [InlineData(PhysicsLayers.Building, false)]
    public void The_follow_camera_is_pulled_in_front_of_a_wall_of_the_first_layer_only(int wallLayer, bool pulledIn)
    {
        var car = _host.Scene.CreateObject("Car");
        var wall = _host.Scene.CreateObject("Wall");
        wall.Layer = wallLayer;
        // With a depth of 0.5 the wall spans z -5.25 to -4.75, between the car and the spot 10
        // behind it where the camera wants to be. Its 10 by 10 face covers the camera's height of
        // 3.
        wall.Transform.Position = new Vector3(0f, 2f, -5f);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(10f, 10f, 0.5f));
        var follow = _host.Scene.CreateObject("Camera")
            .AddComponent<CameraSmoothFollow>(f => (f.target, f.distance, f.height) = (car.Transform, 10f, 3f));

        _host.Advance(3f);

        var z = follow.Transform.Position.Z;
        if (pulledIn)
            Assert.InRange(z, -5.5f, -4f);
        else
            Assert.Equal(-10f, z, 0.3f);
        // Holds in both cases: pulled in or not, the camera still looks forward towards the car.
        Assert.True(follow.Transform.Forward.Z > 0.5f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Left_alone_the_show_camera_spins_slowly_unless_the_vehicle_is_being_customised(bool customising, bool spins)
    {
        var root = _host.Scene.CreateObject("Vehicle");
        var camera = _host.Scene.CreateObject("ShowCamera");
        camera.Transform.Position = new Vector3(0f, 2f, -6f);
        camera.AddComponent<Camera>();
        camera.AddComponent<CamRoate>(c => (c.vehicleRoot, c.is_customizaion_on) = (root.Transform, customising));

        _host.Advance(2f);

        var moved = Vector3.Distance(camera.Transform.Position, new Vector3(0f, 2f, -6f)) > 0.1f;
        Assert.Equal(spins, moved);
        // The distance in the ground plane stays 6 whether or not the camera moved, so a spin has
        // to run on a circle round the root and may not drift in or out.
        Assert.Equal(6f, new Vector2(camera.Transform.Position.X, camera.Transform.Position.Z).Length(), 0.01f);
    }

    [Fact]
    public void The_jet_pack_button_shows_while_the_robot_is_off_the_ground()
    {
        var robot = _host.Scene.CreateObject("Robot");
        var controller = new AnimatorController("robot", [AnimatorParameter.Bool("Grounded", true)],
            [new AnimatorLayer("Base", "Idle", [new AnimatorState("Idle", null)])]);
        var animator = robot.AddComponent<Animator>(a => a.Controller = controller);
        var button = _host.Scene.CreateObject("JetPack");
        robot.AddComponent<JetPackButton>(j => (j.anim, j.jetpackBtn) = (animator, button));

        _host.Step();
        Assert.False(button.ActiveSelf);

        animator.SetBool("Grounded", false);
        _host.Step();
        Assert.True(button.ActiveSelf);
    }

    [Fact]
    public void A_slam_drops_the_body_hard_and_bursts_its_dust_a_moment_later()
    {
        var robot = _host.Scene.CreateObject("Robot");
        robot.Transform.Position = new Vector3(0f, 30f, 0f);
        robot.AddComponent<SphereCollider>();
        var body = robot.AddComponent<Rigidbody>();
        var dust = _host.Scene.CreateObject("Dust").AddComponent<ParticleSystem>(p => p.PlayOnAwake = false);
        // Added disabled, so that enabling it below is what starts the slam. The velocity is read
        // before any step, which means the enabling itself must set it.
        var slam = robot.AddComponent<ApplyDownForce>(a => (a.particle, a.Enabled) = (dust, false));

        slam.Enabled = true;
        Assert.Equal(-15f, body.Velocity.Y, 0.01f);
        _host.Advance(0.2f);
        Assert.False(dust.IsPlaying);
        // The two waits bracket the delay: no dust at 0.2 seconds, dust by 0.4. PlayOnAwake is
        // off, so only the slam can have started it.
        _host.Advance(0.2f);
        Assert.True(dust.IsPlaying);
    }
}
