/*
 * Gathers what a host's renderer was given for one frame into plain records and lists. Take sets
 * the camera's aspect, turns registered renderers into items through ItemOf and live particles
 * into spots, then hands the camera's position to AirOf for the sun, the nearest point lights and
 * the fog. Matrices, positions and colours are values read at the moment of the call, so later
 * steps of the host do not move them. The host must have an active scene and a main camera by
 * then.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Bench;

/// <summary>What our renderer had to draw in one frame: every mesh with its placement and surface, the particles, the camera and the light.</summary>
public sealed record BudgetSnapshot(
    List<BudgetSnapshot.Item> Statics,
    List<BudgetSnapshot.Item> Moving,
    List<BudgetSnapshot.Spot> Spots,
    Matrix4x4 View,
    Matrix4x4 Projection,
    Vector3 Eye,
    Vector3 Right,
    Vector3 Up,
    BudgetSnapshot.Air Light)
{
    public readonly record struct Item(MeshData Mesh, Matrix4x4 World, Colour Colour, ProceduralTexture? Texture, bool Transparent);

    public readonly record struct Spot(Vector3 Position, float Size, Colour Colour);

    public sealed record Air(Vector3 SunDirection, Vector3 SunColour, Vector3 Ambient, Vector4 Fog, Vector3 FogColour, Colour Horizon, float SightDistance, List<(Vector3 Position, Vector3 Colour, float Range)> Points);

    /// <summary>
    /// A spot counts as two triangles, one quad, so statics of 100, moving meshes of 50 and 10
    /// spots give 170.
    /// </summary>
    public int Triangles => Statics.Sum(static i => i.Mesh.TriangleCount) + Moving.Sum(static i => i.Mesh.TriangleCount) + (Spots.Count * 2);

    /// <summary>The frame as the host's main camera saw it last.</summary>
    public static BudgetSnapshot Take(GameHost host, float aspect)
    {
        var registry = RenderRegistry.For(host);
        var camera = registry.MainCamera!;
        // Set before ProjectionMatrix is read below, and left on the host's own camera afterwards.
        camera.Aspect = aspect;
        var settings = RenderSettings.For(host.Scenes.Active!);
        var statics = registry.StaticRenderers.Select(ItemOf).ToList();
        var moving = registry.Renderers.Select(ItemOf).ToList();
        // Size and colour are worked out from each particle's progress here, so a spot no longer
        // needs its particle system.
        var spots = registry.ParticleSystems.SelectMany(static s => s.Particles.ToArray().Select(p => new Spot(p.Position, s.SizeAt(p.Progress), s.ColourAt(p.Progress)))).ToList();
        return new BudgetSnapshot(statics, moving, spots, camera.ViewMatrix, camera.ProjectionMatrix, camera.Transform.Position, camera.Transform.Right, camera.Transform.Up, AirOf(registry, settings, camera.Transform.Position));
    }

    // Small round things are drawn with fewer segments; the reference draws those same triangles.
    private static Item ItemOf(MeshRenderer renderer)
    {
        var material = renderer.EffectiveMaterial;
        return new Item(PrimitiveDetail.ForScale(renderer.Mesh, renderer.Transform.LossyScale), renderer.Transform.LocalToWorld, material.Colour * renderer.Tint, material.Texture, material.Transparent);
    }

    private static Air AirOf(RenderRegistry registry, RenderSettings settings, Vector3 eye)
    {
        static Vector3 Rgb(Colour c) => new(c.R, c.G, c.B);
        var sun = registry.Lights.FirstOrDefault(static l => l.Kind == LightKind.Directional);
        // Sorted by distance to the edge of the light's reach, not to its centre: one 25 away with
        // range 20 ranks at 5, ahead of one 10 away with range 2 at 8. A negative rank means the
        // eye is inside the range.
        var points = registry.Lights
            .Where(static l => l.Kind == LightKind.Point && l.Intensity > 0f && l.Range > 0f)
            .OrderBy(l => Vector3.Distance(l.Transform.Position, eye) - l.Range)
            .Take(8)
            .Select(static l => (l.Transform.Position, Rgb(l.Colour) * l.Intensity, l.Range))
            .ToList();
        // Goes into Fog.X as 0 for no fog, 1 for linear and 2 for any other mode.
        var fogMode = !settings.FogEnabled ? 0f : settings.FogMode == FogMode.Linear ? 1f : 2f;
        return new Air(
            sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Transform.Forward),
            sun is null ? Vector3.Zero : Rgb(sun.Colour) * sun.Intensity,
            Rgb(settings.AmbientColour),
            new Vector4(fogMode, settings.FogStart, settings.FogEnd, settings.FogDensity),
            Rgb(settings.FogColour),
            settings.Sky.Horizon,
            settings.SightDistance,
            points);
    }
}
