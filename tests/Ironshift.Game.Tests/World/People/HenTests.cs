/*
 * Spawns hens from the game's own template and follows them through simulated time. LooseHen
 * builds the ground, an optional wall and the hen, and hands back the host, which each test must
 * dispose. One test takes a hen from its hidden start through its dash to the end of its life; the
 * other sends it into a building.
 */
using System.Numerics;
using Ironshift.Game.Content.People;
using Ironshift.Game.World.People;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.World.People;

public sealed class HenTests
{
    private static (HeadlessHost Host, SceneObject Hen) LooseHen(Vector3 wallAt = default)
    {
        var host = HeadlessHost.ForTest();
        var ground = host.Scene.CreateObject("Ground");
        // One unit thick and centred at -0.5, so the top lies at height 0, just under the hen's
        // spawn height of 0.05.
        ground.AddComponent<BoxCollider>(c => (c.Size, c.Center) = (new Vector3(200f, 1f, 200f), new Vector3(0f, -0.5f, 0f)));
        // The zero vector means no wall, so one cannot be placed at the origin.
        if (wallAt != default)
        {
            var wall = host.Scene.CreateObject("Building");
            (wall.Tag, wall.Transform.Position) = ("Building", wallAt);
            wall.AddComponent<BoxCollider>(c => (c.Size, c.Center) = (new Vector3(1f, 10f, 20f), new Vector3(0f, 5f, 0f)));
        }
        var template = PeopleTemplates.Hen(host.Scene);
        // A yaw of 90 degrees points the hen along +X, towards the wall when there is one.
        var hen = host.Scene.Spawn(template, new Vector3(0f, 0.05f, 0f), Euler.ToQuaternion(new Vector3(0f, 90f, 0f)));
        host.Step();
        return (host, hen);
    }

    [Fact]
    public void A_hen_shows_after_a_moment_dashes_off_along_its_facing_and_is_gone_after_twenty_five_seconds()
    {
        var (host, hen) = LooseHen();
        using var _ = host;
        var run = hen.GetComponent<HenRun>()!;

        host.Advance(1.6f);
        Assert.False(run.gfx!.ActiveSelf);
        Assert.True(Vector3.Distance(hen.Transform.Position, new Vector3(0f, 0.05f, 0f)) < 0.2f);
        host.Advance(0.3f);
        Assert.True(run.gfx.ActiveSelf);
        host.Advance(3f);
        Assert.True(hen.Transform.Position.X > 5f, $"the hen is at {hen.Transform.Position}");
        Assert.True(MathF.Abs(hen.Transform.Position.Z) < 0.5f);

        // 4.9 s have passed by now (1.6 + 0.3 + 3), so this ends 0.1 s after LifeSeconds.
        host.Advance(HenRun.LifeSeconds - 4.8f);
        Assert.True(hen.IsRemoved);
    }

    [Fact]
    public void A_hen_that_runs_into_a_building_is_gone_two_seconds_later()
    {
        var (host, hen) = LooseHen(wallAt: new Vector3(10f, 0f, 0f));
        using var _ = host;
        // The wall is 1 thick and centred at 10, so its near face is at 9.5 and 9.2 is just short
        // of touching. The clock limit ends the loop if the hen never gets there.
        while (hen.Transform.Position.X < 9.2f && host.Clock.Time < 10f)
            host.Step();

        // The two waits bracket AfterBump, 0.2 s before it and 0.2 s after.
        host.Advance(HenRun.AfterBump - 0.2f);
        Assert.False(hen.IsRemoved);
        host.Advance(0.4f);
        Assert.True(hen.IsRemoved);
    }
}
