/*
 * Checks solid contacts from start to end: objects go into a headless scene, ContactLog writes
 * their callbacks to a journal, the host advances simulated time, and the journal is compared with
 * the expected lines. Repeated stays are dropped, so an object resting on one partner leaves a
 * single stay line however long it rests. xUnit makes a new instance for each test, so scene and
 * journal start fresh.
 */
using System.Numerics;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Tests.Physics;

public sealed class ContactTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_landing_reaches_both_sides_with_points_and_normals_facing_each_side()
    {
        var ground = Build.Ground(_host.Scene);
        var ball = Build.Ball(_host.Scene, "ball", new Vector3(0f, 2f, 0f));
        Build.Body(ball);
        var groundLog = Build.Log(ground, _journal);
        var ballLog = Build.Log(ball, _journal);

        _host.Advance(2f);

        // Lines after the first four are left unchecked. As each side's first line is its enter,
        // Contacts[0] in each log is the moment of landing.
        Assert.Equal(["ground:contact-enter:ball", "ball:contact-enter:ground", "ground:contact-stay:ball", "ball:contact-stay:ground"], _journal.Take(4));
        var onBall = ballLog.Contacts[0];
        Assert.Equal(Vector3.UnitY, onBall.Normal, new Vector3Tolerance(0.05f));
        Assert.Equal(-Vector3.UnitY, groundLog.Contacts[0].Normal, new Vector3Tolerance(0.05f));
        Assert.Equal(0f, Assert.Single(onBall.Points).Y, 0.05f);
        // The velocity is the other side's as seen from this one: after a 1.5 m drop the ball
        // falls at about 5 m/s, so the ground appears to move up.
        Assert.True(onBall.RelativeVelocity.Y > 1f, "the ground rushes up at a falling ball");
        Assert.IsType<SphereCollider>(onBall.ThisCollider);
        Assert.IsType<BoxCollider>(onBall.OtherCollider);
    }

    [Fact]
    public void A_body_asleep_on_the_ground_keeps_its_contact_and_lifting_it_away_ends_it()
    {
        Build.Ground(_host.Scene);
        var crate = Build.Box(_host.Scene, "crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        var body = Build.Body(crate);
        Build.Log(crate, _journal);
        _host.Advance(5f);
        Assert.True(body.IsSleeping);
        // The exact match shows that falling asleep brought no exit.
        Assert.Equal(["crate:contact-enter:ground", "crate:contact-stay:ground"], _journal);

        crate.Transform.Position = new Vector3(0f, 10f, 0f);
        // In 0.2 s the crate drops only about 0.2 m from its new height, so it can't land again
        // and write past the exit.
        _host.Advance(0.2f);

        Assert.Equal("crate:contact-exit:ground", _journal[^1]);
    }

    [Fact]
    public void Contacts_of_a_child_collider_also_reach_the_object_that_owns_the_body()
    {
        Build.Ground(_host.Scene);
        var car = _host.Scene.CreateObject("car");
        car.Transform.Position = new Vector3(0f, 2f, 0f);
        var bumper = car.CreateChild("bumper");
        // The collider is on the child and the body on the parent, so the ground touches the
        // bumper, yet both logs must hear of it. Their order is left open.
        bumper.AddComponent<BoxCollider>();
        Build.Body(car);
        Build.Log(car, _journal);
        Build.Log(bumper, _journal);

        _host.Advance(1.5f);

        Assert.Contains("car:contact-enter:ground", _journal);
        Assert.Contains("bumper:contact-enter:ground", _journal);
    }

    [Fact]
    public void Layers_told_not_to_collide_pass_through_each_other()
    {
        Build.Ground(_host.Scene);
        var ghost = Build.Ball(_host.Scene, "ghost", new Vector3(0f, 2f, 0f), layer: PhysicsLayers.Enemy);
        Build.Body(ghost);
        Build.Log(ghost, _journal);
        _host.Scene.GetSystem<PhysicsWorld>().SetLayerCollision(PhysicsLayers.Enemy, PhysicsLayers.Ground, false);

        _host.Advance(1.5f);

        // The slab's underside is at y = -1, so a ball of radius 0.5 centred below -2 has gone
        // right through.
        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.Empty(_journal);
    }

    [Fact]
    public void A_removed_or_disabled_collider_ends_its_contacts_with_an_exit()
    {
        var ground = Build.Ground(_host.Scene);
        var ball = Build.Ball(_host.Scene, "ball", new Vector3(0f, 0.5f, 0f));
        Build.Body(ball);
        var crate = Build.Box(_host.Scene, "crate", new Vector3(3f, 0.5f, 0f), Vector3.One);
        Build.Body(crate);
        Build.Log(ground, _journal);
        _host.Advance(0.5f);
        _journal.Clear();

        ball.Remove();
        crate.GetComponent<BoxCollider>()!.Enabled = false;
        _host.Advance(0.2f);

        // Sorting and reversing puts crate before ball whichever exit came first, so callback
        // order isn't tested.
        Assert.Equal(["ground:contact-exit:crate", "ground:contact-exit:ball"], _journal.Where(l => l.Contains("exit")).Order().Reverse());
        Assert.DoesNotContain("ground:contact-stay:ball", _journal);
    }

    [Fact]
    public void A_listener_added_to_a_crate_already_on_the_ground_hears_it_arrive_and_then_stay()
    {
        Build.Ground(_host.Scene);
        var crate = Build.Box(_host.Scene, "crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        Build.Body(crate);
        _host.Advance(0.3f);

        var log = Build.Log(crate, _journal);
        _host.Advance(0.2f);

        Assert.Equal(["crate:contact-enter:ground", "crate:contact-stay:ground"], _journal);
        // Contacts keeps the stays the journal drops, so its last entry is the latest callback.
        Assert.Equal(_host.Scene.FindRoot("ground"), log.Contacts[^1].Other);
    }
}
