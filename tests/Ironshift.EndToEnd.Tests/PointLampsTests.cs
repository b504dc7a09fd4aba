/*
 * Checks which point lights PointLamps picks for a mesh, with lamps placed in a headless host's
 * scene and no window. Each test adds lamps, hands them to Collect with what the camera sees, and
 * then asks about boxes, so Collect must come before Reaching. The local Reaching helper turns the
 * picked indices into positions through Uniforms, which lets the tests compare coordinates.
 */
using System.Numerics;
using Ironshift.Desktop.Rendering;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;

namespace Ironshift.EndToEnd.Tests;

public sealed class PointLampsTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();
    private readonly PointLamps _lamps = new();
    private readonly List<Light> _lights = [];
    /// <summary>
    /// Its length is the most lamps the shader takes; after a query only the first count entries
    /// are read.
    /// </summary>
    private readonly int[] _picked = new int[ShaderSources.MaximumPointLights];

    public void Dispose() => _host.Dispose();

    // The camera stands at the origin looking down +Z, seeing 200 m.
    private Sight Sight()
    {
        var camera = _host.Scene.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.LookAt(Vector3.UnitZ);
        return new Sight(Frustum.FromViewProjection(camera.ViewProjection), Vector3.Zero, 200f);
    }

    private void AddLamp(Vector3 position, float range)
    {
        var lamp = _host.Scene.CreateObject("lamp");
        lamp.Transform.Position = position;
        _lights.Add(lamp.AddComponent<Light>(l => (l.Kind, l.Intensity, l.Range) = (LightKind.Point, 1f, range)));
    }

    private Vector3[] Reaching(Bounds bounds)
    {
        var count = _lamps.Reaching(bounds, _picked);
        // The slice keeps positions beyond this query's count out of the comparison.
        return _lamps.Uniforms(_picked.AsSpan(0, count)).Positions[..count];
    }

    [Fact]
    public void A_mesh_is_lit_by_the_lamps_whose_reach_meets_it_and_by_no_lamp_out_of_sight()
    {
        AddLamp(new Vector3(0f, 1f, 10f), 5f);
        AddLamp(new Vector3(0f, 1f, 40f), 5f);
        AddLamp(new Vector3(0f, 1f, -30f), 5f);
        AddLamp(new Vector3(0f, 1f, 400f), 5f);
        // With a reach of 5, the lamp at z -30 lies behind the camera and the one at 400 beyond
        // its 200 m, so two of the four should remain.
        _lamps.Collect(_lights, Sight());

        // This box spans z 10 to 14 and holds the first lamp; the second lamp's reach begins only
        // at z 35.
        Assert.Equal([new Vector3(0f, 1f, 10f)], Reaching(Bounds.FromCenterSize(new Vector3(0f, 0f, 12f), new Vector3(4f))));
        Assert.Equal([new Vector3(0f, 1f, 10f), new Vector3(0f, 1f, 40f)], Reaching(Bounds.FromCenterSize(new Vector3(0f, 0f, 25f), new Vector3(4f, 4f, 40f))));
        // Spanning z 23 to 27, this box falls between the first lamp's reach, which ends at 15,
        // and the second's, which begins at 35.
        Assert.Empty(Reaching(Bounds.FromCenterSize(new Vector3(0f, 0f, 25f), new Vector3(4f))));
        // The box surrounds the z of the lamp behind the camera, so an empty answer shows the lamp
        // was dropped for being out of sight and not for distance.
        Assert.Empty(Reaching(Bounds.FromCenterSize(new Vector3(0f, 0f, -30f), new Vector3(4f))));
        Assert.Equal(2, _lamps.Nearest(_picked));
    }

    [Fact]
    public void More_lamps_than_the_shader_takes_give_way_to_the_nearest_the_camera()
    {
        // Lamps are added farthest first, so picking them in the order added would fail. The two
        // farthest must be left out, and the rest come back nearest first from z 11.
        for (var i = ShaderSources.MaximumPointLights + 2; i > 0; i--)
            AddLamp(new Vector3(0f, 1f, 10f + i), 20f);
        _lamps.Collect(_lights, Sight());

        var lit = Reaching(Bounds.FromCenterSize(new Vector3(0f, 0f, 15f), new Vector3(4f)));

        Assert.Equal(Enumerable.Range(1, ShaderSources.MaximumPointLights).Select(static i => new Vector3(0f, 1f, 10f + i)), lit);
    }
}
