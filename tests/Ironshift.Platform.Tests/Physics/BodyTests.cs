/*
 * Checks how rigidbodies and colliders move, and how they stay in line with the transforms of
 * their objects. The Build helpers create grounds, boxes, balls and bodies in the host's scene.
 * Some tests advance the host, while those that must apply one force or move per physics step call
 * PhysicsStep themselves. Raycasts are used where the physics world's own idea of a collider's
 * place matters, since a transform alone could be right while the collider lagged behind.
 */
using System.Numerics;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_body_falls_under_gravity_and_comes_to_rest_on_the_ground()
    {
        Build.Ground(_host.Scene);
        var box = Build.Box(_host.Scene, "crate", new Vector3(0f, 5f, 0f), Vector3.One);
        var body = Build.Body(box);

        _host.Advance(0.5f);
        // Half a second of free fall covers about 1.23, which leaves the box near 3.77.
        Assert.InRange(box.Transform.Position.Y, 3.4f, 4.0f);

        _host.Advance(3f);
        // A box of side 1 lying flat has its centre 0.5 above the ground.
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.05f);
        Assert.True(body.Velocity.Length() < 0.05f);
    }

    /// <summary>
    /// The height reached is v * v / (2 * 9.81). An impulse of 10 gives mass 1 a speed of 10 and a
    /// peak of 5.1, but mass 2 only 5 and 1.27. VelocityChange ignores mass, so mass 2 gets 5.1
    /// again.
    /// </summary>
    [Theory]
    [InlineData(1f, ForceMode.Impulse, 5.1f)]
    [InlineData(2f, ForceMode.Impulse, 1.27f)]
    [InlineData(2f, ForceMode.VelocityChange, 5.1f)]
    public void An_upward_push_of_ten_lifts_a_body_as_high_as_its_speed_allows(float mass, ForceMode mode, float expectedPeak)
    {
        var ball = Build.Ball(_host.Scene, "ball", Vector3.Zero);
        var body = Build.Body(ball, mass);
        // Drag would take speed away and lower the peak below the formula's value.
        body.Drag = 0f;
        _host.Step();
        var start = ball.Transform.Position.Y;

        body.AddForce(new Vector3(0f, 10f, 0f), mode);
        var peak = start;
        for (var i = 0; i < 150; i++)
        {
            _host.Step();
            // The highest point is kept step by step, since the ball can be falling again by the
            // time the loop ends.
            peak = MathF.Max(peak, ball.Transform.Position.Y);
        }

        Assert.Equal(expectedPeak, peak - start, 0.15f);
    }

    [Fact]
    public void A_steady_force_accelerates_by_force_over_mass()
    {
        var body = Build.Body(Build.Ball(_host.Scene, "ball", Vector3.Zero), mass: 2f);
        body.UseGravity = false;
        body.AngularDrag = 0f;

        for (var i = 0; i < 50; i++)
        {
            // The force acts for one step, so it is added anew before each. A force of 4 on mass 2
            // gives 2 per second squared, and 50 steps of 0.02 s make one second, hence a speed of
            // 2.
            body.AddForce(new Vector3(4f, 0f, 0f));
            _host.Scene.GetSystem<PhysicsWorld>().PhysicsStep(0.02f);
        }

        Assert.Equal(2f, body.Velocity.X, 0.05f);
    }

    [Fact]
    public void Frozen_axes_do_not_move_and_freeze_all_holds_the_body_in_place()
    {
        var slider = Build.Body(Build.Ball(_host.Scene, "slider", new Vector3(0f, 10f, 0f)));
        slider.Constraints = RigidbodyConstraints.FreezePositionY;
        // The upward part of this velocity must be lost to the frozen axis, along with gravity,
        // while the sideways part still moves the body.
        slider.Velocity = new Vector3(1f, 5f, 0f);
        var statue = Build.Body(Build.Ball(_host.Scene, "statue", new Vector3(5f, 10f, 0f)));
        statue.Constraints = RigidbodyConstraints.FreezeAll;

        statue.AddForce(new Vector3(0f, 0f, 10f), ForceMode.Impulse);
        _host.Advance(1f);

        Assert.Equal(10f, slider.Transform.Position.Y, 0.01f);
        Assert.True(slider.Transform.Position.X > 0.5f);
        Assert.Equal(new Vector3(5f, 10f, 0f), statue.Transform.Position);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_pushes_a_dynamic_one_out_of_its_way()
    {
        Build.Ground(_host.Scene);
        var pusher = Build.Body(Build.Box(_host.Scene, "pusher", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f)), kinematic: true);
        var crate = Build.Box(_host.Scene, "crate", new Vector3(2f, 0.5f, 0f), Vector3.One);
        Build.Body(crate);
        // Gives the crate time to settle before it is pushed.
        _host.Advance(0.5f);

        for (var i = 0; i < 100; i++)
        {
            pusher.MovePosition(pusher.Position + new Vector3(0.04f, 0f, 0f));
            _host.Scene.GetSystem<PhysicsWorld>().PhysicsStep(0.02f);
        }

        Assert.Equal(new Vector3(4f, 1f, 0f), pusher.Position, new Vector3Tolerance(0.01f));
        // The pusher travels 100 * 0.04 = 4, which puts its front face at 4.5 and the centre of a
        // crate touching it at 5. The bound allows 0.1 of overlap.
        Assert.True(crate.Transform.Position.X > 4.9f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void A_body_added_at_run_time_takes_over_the_static_collider_and_removing_it_makes_the_collider_static_again()
    {
        var zombie = Build.Box(_host.Scene, "zombie", new Vector3(0f, 3f, 0f), Vector3.One);
        _host.Advance(0.5f);
        // With no body the collider is static, so the box hangs in the air.
        Assert.Equal(3f, zombie.Transform.Position.Y);

        var body = Build.Body(zombie);
        _host.Advance(0.5f);
        var fallen = zombie.Transform.Position.Y;
        // Falling from 3 for half a second leads to about 1.77.
        Assert.True(fallen < 2f);
        Assert.Same(body, zombie.GetComponent<BoxCollider>()!.AttachedRigidbody);

        body.RemoveSelf();
        _host.Advance(0.5f);
        Assert.Null(zombie.GetComponent<BoxCollider>()!.AttachedRigidbody);
        // The box must stay where the fall was cut short. The tolerance covers any movement around
        // the removal itself.
        Assert.Equal(fallen, zombie.Transform.Position.Y, 0.2f);
        // The ray shows that the collider is still in the physics world and wasn't taken out
        // together with its body.
        Assert.True(_host.Scene.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(zombie, hit.Object);
    }

    [Fact]
    public void Colliders_on_child_objects_move_with_the_body_above_them()
    {
        Build.Ground(_host.Scene);
        var car = _host.Scene.CreateObject("car");
        car.Transform.Position = new Vector3(0f, 4f, 0f);
        var chassis = car.CreateChild("chassis");
        // The chassis box reaches 0.25 below its own centre and so 0.5 below the car, which is why
        // the car comes to rest at 0.5 and the chassis at 0.25.
        chassis.Transform.LocalPosition = new Vector3(0f, -0.25f, 0f);
        var collider = chassis.AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 0.5f, 4f));
        var body = Build.Body(car, mass: 1000f);

        _host.Advance(3f);

        Assert.Same(body, collider.AttachedRigidbody);
        Assert.Equal(0.5f, car.Transform.Position.Y, 0.05f);
        Assert.Equal(0.25f, chassis.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void Moving_an_object_in_code_teleports_its_body()
    {
        var box = Build.Box(_host.Scene, "crate", new Vector3(0f, 5f, 0f), Vector3.One);
        var body = Build.Body(box);
        // Without gravity the body should stay exactly where the code puts it, so the check needs
        // no allowance for falling.
        body.UseGravity = false;
        _host.Step();

        box.Transform.Position = new Vector3(30f, 2f, 0f);
        _host.Advance(0.1f);

        Assert.Equal(new Vector3(30f, 2f, 0f), body.Position, new Vector3Tolerance(0.01f));
        // Body and collider are checked separately, as a query at the new place must find the box
        // too.
        Assert.True(_host.Scene.Raycast(new Vector3(30f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(box, hit.Object);
    }

    [Fact]
    public void A_sleeping_body_moved_in_code_wakes_where_it_was_put_and_falls_from_there()
    {
        Build.Ground(_host.Scene);
        var box = Build.Box(_host.Scene, "crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        var body = Build.Body(box);
        _host.Advance(3f);
        // A sleeping body isn't being simulated, so this makes sure that the move below really has
        // to wake it.
        Assert.True(body.IsSleeping);

        box.Transform.Position = new Vector3(5f, 4f, 0f);
        _host.Advance(0.3f);

        Assert.False(body.IsSleeping);
        Assert.Equal(5f, box.Transform.Position.X, 0.01f);
        // A fall of 0.3 s covers about 0.44, leaving the box near 3.56. The upper bound shows that
        // gravity took hold again after the move.
        Assert.InRange(box.Transform.Position.Y, 3f, 3.8f);
    }

    [Fact]
    public void A_static_collider_follows_a_plain_parent_moved_in_code_and_a_resized_one_blocks_at_its_new_size()
    {
        var sign = _host.Scene.CreateObject("sign");
        var board = Build.Box(_host.Scene, "board", new Vector3(0f, 1f, 0f), Vector3.One);
        // The sign has neither collider nor body and sits at the origin, so parenting leaves the
        // board in place. Only the sign is moved later, and the board's collider must still
        // follow.
        board.SetParent(sign);
        var wall = Build.Box(_host.Scene, "wall", new Vector3(0f, 1f, 20f), Vector3.One);
        _host.Step();

        sign.Transform.Position = new Vector3(10f, 0f, 0f);
        wall.GetComponent<BoxCollider>()!.Size = new Vector3(8f, 1f, 1f);
        _host.Step();

        Assert.True(_host.Scene.Raycast(new Vector3(10f, 10f, 0f), -Vector3.UnitY, out var moved));
        Assert.Equal(board, moved.Object);
        // Nothing may be left behind at the board's old place.
        Assert.False(_host.Scene.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _, 20f));
        // The wall now reaches 4 to each side, so a ray at x = 3.5 hits it, whereas the old half
        // width of 0.5 would have let it pass.
        Assert.True(_host.Scene.Raycast(new Vector3(3.5f, 10f, 20f), -Vector3.UnitY, out var widened));
        Assert.Equal(wall, widened.Object);
    }
}
