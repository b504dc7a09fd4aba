/*
 * Checks that the minimap draws just the markers that are enabled and near its target, at the
 * right place and size. `Marker` puts marked objects in the world, a canvas panel carries the map,
 * and one host step makes it lay out its `Markers` children, which the test then reads.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Packages.Minimap;
using Ironshift.Platform.UI;

namespace Ironshift.Platform.Tests.Packages;

public sealed class MinimapTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    private SceneObject Marker(string name, Vector3 at)
    {
        var target = _host.Scene.CreateObject(name);
        target.Transform.Position = at;
        target.AddComponent<MinimapMarker>(m => m.WorldSize = new Vector2(10f, 10f));
        return target;
    }

    [Fact]
    public void Markers_within_reach_are_drawn_north_up_around_the_target_and_others_are_not()
    {
        var player = _host.Scene.CreateObject("Player");
        player.Transform.Position = new Vector3(100f, 0f, 100f);
        var canvas = UiBuilder.Canvas(_host.Scene, "Hud");
        var panel = UiBuilder.Panel(canvas, "Map", 0, 0, 200, 200);
        // A radius of 100 m on a map 200 units wide makes one unit per metre, so world distances
        // and marker sizes carry over unchanged.
        panel.AddComponent<Minimap>(m => (m.Target, m.WorldRadius, m.Size) = (player.Transform, 100f, 200f));
        Marker("NorthEast", new Vector3(150f, 0f, 150f));
        Marker("FarAway", new Vector3(400f, 0f, 100f));
        var beside = Marker("Beside", new Vector3(100f, 0f, 100f));
        // It stands right at the target, so being disabled is the only thing that can keep it off
        // the map.
        beside.GetComponent<MinimapMarker>()!.Enabled = false;

        _host.Step();

        var drawn = panel.Find("Markers")!.Children.Where(c => c.ActiveSelf).ToList();
        var only = Assert.Single(drawn).GetComponent<RectTransform>()!;
        // The marker is 50 m east and 50 m north of the player; with north up, that is 50 to the
        // right and -50 in Y.
        Assert.Equal(new Vector2(50f, -50f), only.AnchoredPosition);
        Assert.Equal(new Vector2(10f, 10f), only.SizeDelta);
    }
}
