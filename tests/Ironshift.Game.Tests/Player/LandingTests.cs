/*
 * Holds a robot over a box of ground on a headless host and checks how its height and the ground's
 * tag affect its wind object and its landing marker. Each test builds the scene through Hover,
 * then only advances the host's clock, because the components on the robot do the work in their
 * own steps. The static robot controller is cleared before each test, so one set by an earlier
 * test cannot be taken for the current robot.
 */
using System.Numerics;
using Ironshift.Game.Player;
using Ironshift.Game.Player.Flight;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.Player;

public sealed class LandingTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public LandingTests() => RobotPlayerCustomController.instance = null;

    public void Dispose() => _host.Dispose();

    /// <summary>A robot held at a height over a ground with the given tag, with its wind and landing marker.</summary>
    private (SceneObject Wind, SceneObject Marker) Hover(float height, string groundTag)
    {
        var ground = _host.Scene.CreateObject("Ground");
        ground.Tag = groundTag;
        // The box is 1 high and centred at -0.5, so its top lies at y = 0 and the robot's height
        // is also its distance from the ground.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(100f, 1f, 100f));
        var robot = _host.Scene.CreateObject("Robot");
        robot.Layer = PhysicsLayers.Player;
        robot.Transform.Position = new Vector3(0f, height, 0f);
        var marker = robot.CreateChild("TerrainDetect");
        marker.CreateChild("Marker");
        marker.CreateChild("Dust", active: false);
        var wind = robot.CreateChild("Wind", active: false);
        robot.AddComponent<RobotPlayerCustomController>(r => r.terrainDetect = marker);
        robot.AddComponent<RaycastController>(r => r.wind = wind);
        return (wind, marker);
    }

    [Theory]
    [InlineData("City", true)]
    [InlineData("Building", false)]
    public void High_above_the_city_the_robot_falls_with_wind_and_over_other_ground_never(string groundTag, bool falls)
    {
        var (wind, _) = Hover(30f, groundTag);

        _host.Advance(0.2f);

        Assert.Equal(falls, wind.ActiveSelf);
    }

    [Fact]
    public void Hovering_in_the_landing_band_keeps_one_landing_end_pending_that_comes_1_7_seconds_after_it_was_set()
    {
        var (_, marker) = Hover(10f, "City");

        _host.Advance(1.5f);
        Assert.True(marker.ActiveSelf);
        _host.Advance(0.4f);
        Assert.False(marker.ActiveSelf);

        // Still hovering: the next end is set by the next step and comes a full 1.7 s later, not every step.
        marker.SetActive(true);
        // The first end came about 1.7 s in, so the next is due at about 3.4 s. The marker is
        // therefore still on at 1.9 + 1.4 = 3.3 s and off at 3.8 s.
        _host.Advance(1.4f);
        Assert.True(marker.ActiveSelf);
        _host.Advance(0.5f);
        Assert.False(marker.ActiveSelf);
    }
}
