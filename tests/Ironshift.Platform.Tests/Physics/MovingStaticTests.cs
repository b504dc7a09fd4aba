using System.Numerics;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Tests.Physics;

/// <summary>
/// Volumes without a body that code moves every step (a walker's hit box and senses) are filed in the broad phase
/// with room to spare; what they meet must still be decided by where they are, on the step they get there.
/// </summary>
public sealed class MovingStaticTests : IDisposable
{
    private const float Stride = 0.05f;

    private readonly HeadlessHost _host = HeadlessHost.ForTest();
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    private PhysicsWorld Physics => _host.Scene.GetSystem<PhysicsWorld>();

    // The box's near face starts 2.02 m short of the ball; it reaches it at move 41 and clears it at move 81.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_volume_walked_in_small_strides_meets_a_body_on_the_stride_it_reaches_it(bool kinematicBall)
    {
        var ball = Build.Ball(_host.Scene, "ball", Vector3.Zero, trigger: true);
        Build.Body(ball, kinematic: kinematicBall).UseGravity = false;
        var walker = Build.Box(_host.Scene, "walker", new Vector3(-3.02f, 0f, 0f), Vector3.One);
        var steps = new List<(int Step, string Moment)>();
        ball.AddComponent<ContactLog>(l => l.Journal = _journal);
        Physics.PhysicsStep(0.02f);

        for (var i = 1; i <= 100; i++)
        {
            walker.Transform.Position += new Vector3(Stride, 0f, 0f);
            var before = _journal.Count;
            Physics.PhysicsStep(0.02f);
            steps.AddRange(_journal.Skip(before).Select(line => (i, line)));
        }

        Assert.Equal([(41, "ball:trigger-enter:walker"), (42, "ball:trigger-stay:walker"), (81, "ball:trigger-exit:walker")], steps);
    }

    [Fact]
    public void A_ray_finds_a_walked_volume_where_it_stands_not_where_it_was_filed()
    {
        var walker = Build.Box(_host.Scene, "walker", Vector3.Zero, Vector3.One);
        Physics.PhysicsStep(0.02f);

        for (var i = 0; i < 6; i++)
        {
            walker.Transform.Position += new Vector3(Stride, 0f, 0f);
            Physics.PhysicsStep(0.02f);
        }

        Assert.True(_host.Scene.Raycast(new Vector3(5f, 0f, 0f), -Vector3.UnitX, out var hit));
        Assert.Equal(0.8f, hit.Point.X, 0.01f);
        Assert.False(_host.Scene.Raycast(new Vector3(-0.35f, 5f, 0f), -Vector3.UnitY, out _), "the ray passes where the box was");
    }

    [Fact]
    public void A_ball_rolling_into_a_walked_wall_is_driven_back_by_it()
    {
        var ball = Build.Ball(_host.Scene, "ball", Vector3.Zero);
        var body = Build.Body(ball);
        body.UseGravity = false;
        body.Velocity = new Vector3(2f, 0f, 0f);
        var wall = Build.Box(_host.Scene, "wall", new Vector3(3f, 0f, 0f), new Vector3(0.4f, 2f, 2f));

        for (var i = 0; i < 60; i++)
        {
            wall.Transform.Position -= new Vector3(Stride, 0f, 0f);
            Physics.PhysicsStep(0.02f);
        }

        // Unhindered it would be at 2.4 m; the wall, walking at it, has turned it round.
        Assert.True(ball.Transform.Position.X < 0f, $"the ball is at {ball.Transform.Position.X}");
        Assert.True(body.Velocity.X < 0f, $"the ball moves at {body.Velocity.X}");
    }
}
