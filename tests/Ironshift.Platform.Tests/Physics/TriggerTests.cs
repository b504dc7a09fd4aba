/*
 * Checks when trigger volumes report enter, stay and exit, and which pairs report at all. Each
 * test overlaps a trigger with another object, runs the simulation and compares the whole journal,
 * so an extra or missing callback fails it. ContactLog collapses a run of stays into one line,
 * which keeps the expected lists independent of the number of steps. Bodies meant to stay inside a
 * volume have gravity switched off.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_body_passing_through_a_trigger_with_no_body_gets_enter_stay_exit_on_both_sides()
    {
        var mine = Build.Box(_host.Scene, "mine", new Vector3(0f, 5f, 0f), new Vector3(4f, 1f, 4f), trigger: true);
        var ball = Build.Ball(_host.Scene, "ball", new Vector3(0f, 8f, 0f));
        Build.Body(ball);
        Build.Log(mine, _journal);
        Build.Log(ball, _journal);

        // The ball's underside starts 2 m above the mine's top face, and the ball is clear of the
        // mine once its centre is below y = 4. With no ground in the scene, it falls on well past
        // that within 2 s.
        _host.Advance(2f);

        Assert.Equal(
            ["mine:trigger-enter:ball", "ball:trigger-enter:mine", "mine:trigger-stay:ball", "ball:trigger-stay:mine", "mine:trigger-exit:ball", "ball:trigger-exit:mine"],
            _journal);
        Assert.True(ball.Transform.Position.Y < 3f, "a trigger stops nothing");
    }

    [Fact]
    public void A_trigger_on_a_kinematic_body_moved_over_a_static_box_reports_it()
    {
        Build.Box(_host.Scene, "pickup", new Vector3(5f, 0f, 0f), Vector3.One);
        var gunner = _host.Scene.CreateObject("gunner");
        var sense = gunner.AddComponent<SphereCollider>(s =>
        {
            s.Radius = 2f;
            s.IsTrigger = true;
        });
        var body = Build.Body(gunner, kinematic: true);
        Build.Log(gunner, _journal);

        for (var i = 0; i < 50; i++)
        {
            // Fifty moves of 0.2 m carry the gunner from x = 0 to 10. The pickup spans 4.5 to 5.5,
            // so the 2 m sphere meets it near x = 2.5 and leaves it near 7.5. Each move comes
            // before its own physics step, since the next one is measured from the position
            // reached.
            body.MovePosition(body.Position + new Vector3(0.2f, 0f, 0f));
            _host.Scene.GetSystem<PhysicsWorld>().PhysicsStep(0.02f);
        }

        Assert.Equal(["gunner:trigger-enter:pickup", "gunner:trigger-stay:pickup", "gunner:trigger-exit:pickup"], _journal);
        Assert.True(sense.IsTrigger);
    }

    [Fact]
    public void Two_static_volumes_never_trigger_each_other()
    {
        var zone = Build.Box(_host.Scene, "zone", Vector3.Zero, new Vector3(4f), trigger: true);
        Build.Box(_host.Scene, "wall", Vector3.Zero, Vector3.One);
        Build.Log(zone, _journal);

        _host.Advance(0.5f);

        // The volumes overlap from the start, but neither has a body, so the pair reports nothing
        // even though one is a trigger.
        Assert.Empty(_journal);
    }

    [Fact]
    public void Removing_an_object_inside_a_trigger_gives_an_exit_and_removing_it_from_the_enter_callback_is_safe()
    {
        var pickup = Build.Box(_host.Scene, "pickup", Vector3.Zero, new Vector3(2f), trigger: true);
        var log = Build.Log(pickup, _journal);
        var first = Build.Ball(_host.Scene, "first", Vector3.Zero);
        Build.Body(first).UseGravity = false;
        _host.Advance(0.2f);

        // The ball would otherwise float inside the pickup, so only its removal can cause the
        // exit.
        first.Remove();
        _host.Advance(0.2f);
        Assert.Equal(["pickup:trigger-enter:first", "pickup:trigger-stay:first", "pickup:trigger-exit:first"], _journal);

        _journal.Clear();
        // From here the log removes whatever enters, from inside its own enter callback and after
        // writing the line.
        log.RemoveOtherOnEnter = true;
        var second = Build.Ball(_host.Scene, "second", Vector3.Zero);
        Build.Body(second).UseGravity = false;
        _host.Advance(0.2f);

        Assert.False(second.Exists());
        // The enter is still paired with an exit, but no stay comes between them because the ball
        // is already gone.
        Assert.Equal(["pickup:trigger-enter:second", "pickup:trigger-exit:second"], _journal);
    }

    [Fact]
    public void Switching_a_trigger_off_ends_its_overlaps()
    {
        var zone = Build.Box(_host.Scene, "zone", Vector3.Zero, new Vector3(4f), trigger: true);
        Build.Log(zone, _journal);
        var ball = Build.Ball(_host.Scene, "ball", Vector3.Zero);
        Build.Body(ball).UseGravity = false;
        _host.Advance(0.1f);

        // The ball stays where it is throughout; only the collider's switch starts and ends the
        // overlap.
        zone.GetComponent<BoxCollider>()!.Enabled = false;
        _host.Advance(0.1f);
        zone.GetComponent<BoxCollider>()!.Enabled = true;
        _host.Advance(0.1f);

        // Switching the collider back on counts as a new arrival, so a second enter is expected.
        // The exit and enter also break the run of stays, which is why a second stay line appears.
        Assert.Equal(["zone:trigger-enter:ball", "zone:trigger-stay:ball", "zone:trigger-exit:ball", "zone:trigger-enter:ball", "zone:trigger-stay:ball"], _journal);
    }
}
