/*
 * Draws see-through quads through raylib's immediate-mode batch: first the particles with the spot
 * shader, then the trails with raylib's default one. Draw sets the depth and culling state for
 * both passes and puts it back afterwards, so the helpers rely on being called from inside it.
 * Everything is built in world space from the camera's axes and position, anew on each call.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;
using Raylib_cs;

namespace Ironshift.Desktop.Rendering;

/// <summary>Draws particles as soft spots facing the camera and trails as ribbons, blended over the lit scene.</summary>
internal sealed class BillboardPainter : IDisposable
{
    // raylib's own vertex stage passes the corner's place on the spot and its colour on.
    private readonly Shader _spots = Raylib.LoadShaderFromMemory(null, ShaderSources.SpotFragment);

    public void Draw(RenderRegistry registry, Camera camera, Frustum frustum)
    {
        if (registry.ParticleSystems.Count == 0 && registry.Trails.Count == 0)
            return;
        // Batched vertices are drawn with the state in force when the batch is flushed, so what is
        // already waiting must go out before the state changes.
        Rlgl.DrawRenderBatchActive();
        // Without depth writes, overlapping quads do not cut holes in one another.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Raylib.BeginShaderMode(_spots);
        var systems = registry.ParticleSystems;
        for (var i = 0; i < systems.Count; i++)
            DrawParticles(systems[i], right, up, frustum);
        Raylib.EndShaderMode();
        var eye = camera.Transform.Position;
        var trails = registry.Trails;
        for (var i = 0; i < trails.Count; i++)
            DrawTrail(trails[i], eye);
        // Sends the trails out while depth writes and culling are still off; restoring first would
        // draw them with the wrong state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void DrawParticles(ParticleSystem system, Vector3 right, Vector3 up, Frustum frustum)
    {
        var particles = system.Particles;
        // Makes room for four corners per particle, counting those the frustum test will skip,
        // before the quads begin.
        Rlgl.CheckRenderBatchLimit(particles.Length * 4);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in particles)
        {
            var progress = p.Progress;
            var half = system.SizeAt(progress) * 0.5f;
            // The test box is a cube with the spot's full size as its edge: size 2 gives half 1
            // and a 2x2x2 box.
            if (!frustum.Intersects(Bounds.FromCenterSize(p.Position, new Vector3(half * 2f))))
                continue;
            SetColour(system.ColourAt(progress));
            var r = right * half;
            var u = up * half;
            // Corners go round counter-clockwise as the camera sees them, from the bottom left,
            // with v at 1 along the bottom edge.
            Corner(p.Position - r - u, 0, 1);
            Corner(p.Position + r - u, 1, 1);
            Corner(p.Position + r + u, 1, 0);
            Corner(p.Position - r + u, 0, 0);
        }
        Rlgl.End();
    }

    private static void DrawTrail(TrailRenderer trail, Vector3 eye)
    {
        var points = trail.Points;
        if (points.Count == 0)
            return;
        var head = trail.Transform.Position;
        // The head counts as one more point, so even a single stored point gives a segment. With 3
        // points, count is 4: segments 0 and 1 join stored points, and segment 2 runs from
        // points[2] to the head.
        var count = points.Count + 1;
        Rlgl.CheckRenderBatchLimit(count * 4);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < count - 1; i++)
        {
            var a = points[i].Position;
            var b = i + 2 < count ? points[i + 1].Position : head;
            // Progress runs from the head (0) to the oldest point (1).
            var pa = 1f - ((float)i / (count - 1));
            // With count 4, segment 0 runs from progress 1 to 2/3 and the last one from 1/3 to 0.
            var pb = 1f - ((float)(i + 1) / (count - 1));
            var side = Side(a, b, eye);
            if (side == Vector3.Zero)
                continue;
            var wa = side * (trail.WidthAt(pa) * 0.5f);
            var wb = side * (trail.WidthAt(pb) * 0.5f);
            SetColour(trail.ColourAt(pa));
            // The corners go a-, a+, b+, b-, round the outline; swapping the last two would twist
            // the quad into a bow tie.
            Rlgl.Vertex3f(a.X - wa.X, a.Y - wa.Y, a.Z - wa.Z);
            Rlgl.Vertex3f(a.X + wa.X, a.Y + wa.Y, a.Z + wa.Z);
            SetColour(trail.ColourAt(pb));
            Rlgl.Vertex3f(b.X + wb.X, b.Y + wb.Y, b.Z + wb.Z);
            Rlgl.Vertex3f(b.X - wb.X, b.Y - wb.Y, b.Z - wb.Z);
        }
        Rlgl.End();
    }

    // Across the ribbon, square to its run and to the line of sight, so it shows its face to the camera.
    private static Vector3 Side(Vector3 a, Vector3 b, Vector3 eye)
    {
        var along = b - a;
        var across = Vector3.Cross(along, eye - a);
        // The cross product vanishes when the two points coincide or the segment points straight
        // at the eye; normalising it would then give unusable numbers, so zero tells DrawTrail to
        // skip the segment.
        return across.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(across);
    }

    private static void Corner(Vector3 position, float u, float v)
    {
        // A vertex takes the texture coordinate and colour current when it is added, so both must
        // be set before it.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    private static void SetColour(Colour colour)
    {
        var (r, g, b, a) = colour.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
    }

    /// <summary>
    /// Unloading needs the GL context, so this must run before the window closes.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(_spots);
}
