/*
 * Drops a simulated player into a small city and lets physics run, to show that the water and the
 * boundary walls act on a moving body. Each test builds its own host and city, because the player
 * changes the scene, and reads the result from the contact recorder that the helper returns.
 */
using System.Numerics;
using Ironshift.Game.Content.City;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.Content.City;

public sealed class CityHazardTests
{
    private static readonly CityLayout _small = CityLayout.Default with { BlocksX = 2, BlocksZ = 2 };

    /// <summary>
    /// The host steps once before the velocity is set, and the recorder is added last, so it notes
    /// only contacts that begin after that step.
    /// </summary>
    private static ContactNames DropPlayer(HeadlessHost host, Vector3 at, Vector3 velocity)
    {
        var player = host.Scene.CreateObject("Player");
        player.Tag = "Player";
        player.Layer = PhysicsLayers.Player;
        player.Transform.Position = at;
        player.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        player.AddComponent<Rigidbody>();
        host.Step();
        player.GetComponent<Rigidbody>()!.Velocity = velocity;
        return player.AddComponent<ContactNames>();
    }

    [Fact]
    public void A_player_stepping_off_the_quay_falls_into_the_water_trigger_and_lands_on_the_sea_bed()
    {
        using var host = HeadlessHost.ForTest();
        var city = CityBuilder.Build(host.Scene, _small, new GameRandom(3));
        var quay = city.Ground.GetComponent<BoxCollider>()!.Bounds.Min.Z;
        // Starting two units inside the edge at 6 units a second, the player leaves the quay after
        // about a third of a second.
        var player = DropPlayer(host, new Vector3(0f, 1f, quay + 2f), new Vector3(0f, 0f, -6f));

        host.Advance(4f);

        Assert.Contains("Water", player.Entered);
        Assert.InRange(player.Transform.Position.Y, -10f, city.WaterSurface.Transform.Position.Y);
    }

    [Fact]
    public void A_player_running_at_the_edge_of_the_play_area_is_stopped_by_a_boundary_wall()
    {
        using var host = HeadlessHost.ForTest();
        var city = CityBuilder.Build(host.Scene, _small, new GameRandom(3));
        var edge = city.Bounds.Max.X;
        // Six units at 15 a second take about 0.4 seconds, so the two simulated seconds leave
        // ample time to reach the wall.
        var player = DropPlayer(host, new Vector3(edge - 6f, 0.6f, 0f), new Vector3(15f, 0f, 0f));

        host.Advance(2f);

        Assert.Contains("Boundary", player.Touched);
        Assert.True(player.Transform.Position.X < edge, "the player stays inside the boundary");
    }
}
