using Ironshift.Game.Player;
using Ironshift.Game.Presentation;
using Ironshift.Game.Tests.Enemies.StandIns;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.Player;

public sealed class SpecialMovesTests
{
    public static TheoryData<string, float, bool, float> Stomped => new()
    {
        { nameof(EnemyController), 24.4f, false, 75f },
        { nameof(EnemyController), 24.4f, true, 6000f },
        { nameof(EnemyController), 25.6f, true, 0f },
        { nameof(ZombieAI), 10f, false, 3e5f },
        { nameof(Enemy_Controller), 10f, false, 1.1e6f },
        // Ranged robots are left standing by the stomp.
        { nameof(EnemyFireGroundedRobot), 10f, false, 0f },
    };

    [Theory]
    [MemberData(nameof(Stomped))]
    public void The_stomp_hits_every_kind_but_the_ranged_robots_within_25_units(string kind, float distance, bool giant, float expected)
    {
        using var robot = new RobotFixture();
        var receiver = (Recorder)Activator.CreateInstance(typeof(Recorder).Assembly.GetType($"{typeof(Recorder).Namespace}.{kind}")!)!;
        if (receiver is EnemyController brute)
            brute.isGiantEnemy = giant;
        robot.Enemy(distance).Object.AddComponent(receiver);
        var camera = robot.Host.Scene.CreateObject("Camera").AddComponent<ShakeObject>();
        robot.Host.Step();

        robot.Moves.StompDamage();

        Assert.Equal(expected, receiver.Total);
        // The shake is expected in the rows without damage too, so it does not depend on hitting
        // anything.
        Assert.Equal(RobotPlayerCustomController.StompShakePower, camera.shakeAmount);
    }

    [Fact]
    public void The_flame_burns_for_a_tenth_of_a_second_and_puts_the_move_layer_down_after_its_glow()
    {
        using var robot = new RobotFixture();
        var flame = robot.Body.CreateChild("Flame", active: false);
        var collider = flame.AddComponent<CapsuleCollider>(c => c.IsTrigger = true);
        robot.Moves.flame = flame;
        robot.Moves.Flame();
        Assert.Equal(1f, robot.Animator.GetLayerWeight(1));

        // The flame's life runs from this call: at 0.05 s it burns, at 0.15 s its collider is off
        // while the glow stays, and at 0.85 s the object is off.
        robot.Moves.FlameDamage();
        robot.Host.Advance(0.05f);
        Assert.True(flame.ActiveSelf && collider.Enabled);
        robot.Host.Advance(0.1f);
        Assert.True(flame.ActiveSelf && !collider.Enabled);
        robot.Host.Advance(0.7f);

        Assert.False(flame.ActiveSelf);
        // The collider has to be on again although the flame is hidden, or the next flame would
        // glow without hurting.
        Assert.True(collider.Enabled);
        Assert.Equal(0f, robot.Animator.GetLayerWeight(1));
    }

    [Fact]
    public void The_camera_locks_two_seconds_after_the_player_stops_steering_and_unlocks_at_the_first_steer()
    {
        using var robot = new RobotFixture();
        var camera = robot.Host.Scene.CreateObject("Camera").AddComponent<OrbitCamera>();
        robot.Moves.camera = camera;
        robot.Host.SetAxis(Axes.MouseX, 0.5f);
        robot.Host.Step();
        robot.Host.SetAxis(Axes.MouseX, 0f);
        // The wait is counted from this step, the first without steering: 1.9 s falls just short
        // of two seconds and 2.1 s just past.
        robot.Host.Step();

        robot.Host.Advance(1.9f);
        Assert.False(camera.Locked);
        robot.Host.Advance(0.2f);
        Assert.True(camera.Locked);
        Assert.Equal(RobotPlayerCustomController.LockedOffset, camera.LockedPitch);

        // The other axis is used here than at the start, so steering up or down has to release the
        // lock as well as steering sideways.
        robot.Host.SetAxis(Axes.MouseY, 0.2f);
        robot.Host.Step();
        Assert.False(camera.Locked);
    }

    [Fact]
    public void The_energy_ball_is_thrown_from_its_point_and_the_move_layer_follows_the_button()
    {
        using var robot = new RobotFixture();
        // The template is inactive, so the count of active balls below sees only the thrown copy.
        robot.Moves.MagicBall = robot.Host.Scene.CreateObject("Ball", active: false);
        // The fixture makes "Point 1" together with its first power record; with no records, Find
        // would have nothing to return.
        robot.Moves.MagicBallGeneratePoint = robot.Body.Find("Point 1")!.Transform;

        robot.Moves.BtnMagicBall(true);
        Assert.True(robot.Animator.GetBool("MagicBall"));
        robot.Moves.GenerateMagicBall();
        robot.Moves.BtnMagicBall(false);
        robot.Host.Step();

        var ball = Assert.Single(robot.Host.Scene.AllObjects(), o => o.Name == "Ball" && o.ActiveSelf);
        Assert.Equal(robot.Moves.MagicBallGeneratePoint.Position, ball.Transform.Position);
        Assert.False(robot.Animator.GetBool("MagicBall"));
        robot.Moves.StopMagicBall();
        Assert.Equal(0f, robot.Animator.GetLayerWeight(1));
    }

    [Fact]
    public void The_energy_ball_flies_into_a_creature_shooter_and_hurts_it_through_the_damage_message()
    {
        using var robot = new RobotFixture();
        var creature = robot.Enemy(8f).Object.AddComponent<DevilAiScript>();
        var ball = robot.Host.Scene.CreateObject("Ball", active: false);
        // Kinematic and without gravity, the ball is moved by its flight component and not by
        // forces. Its trigger collider reports the hit without pushing the creature.
        ball.AddComponent<Rigidbody>(b => (b.IsKinematic, b.UseGravity) = (true, false));
        ball.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (0.5f, true));
        ball.AddComponent<MagicBallFlight>();
        robot.Moves.MagicBall = ball;

        robot.Moves.GenerateMagicBall();
        robot.Host.Advance(0.5f);

        // The whole list is compared, so the ball has to deliver exactly one message: a second hit
        // while it overlaps the creature would fail here.
        Assert.Equal([("Damage", 1000f)], creature.Taken);
        Assert.DoesNotContain(robot.Host.Scene.AllObjects(), o => o.Name == "Ball" && o.ActiveSelf);
    }
}
