/*
 * Builds the built-in shapes in code and hands out one shared copy of each. Full-detail meshes are
 * held in lazy slots indexed by the enum value, while coarser round ones are cached by shape and
 * rounded segment count, so equal requests get the same mesh. PrimitiveDetail relies on both
 * lookups: it asks ShapeOf whether a mesh is a full-detail built-in one, then Get for a version
 * with fewer segments. The round shapes are assembled from Tube, Cap and Hemisphere, which append
 * to one MeshBuilder and so must count their indices from the vertices already in it.
 */
using System.Collections.Concurrent;
using System.Numerics;

namespace Ironshift.Platform.Rendering;

/// <summary>The shared built-in meshes, made once on first use; the round ones also come with fewer segments, for small things.</summary>
public static class PrimitiveMeshes
{
    /// <summary>Segments around a round shape at full detail; a sphere has half as many rings.</summary>
    public const int FullSegments = 24;

    /// <summary>
    /// The order must match PrimitiveShape, since Get casts the enum to an index and ShapeOf casts
    /// the index back. A shape added to one needs its entry at the same place in the other.
    /// </summary>
    private static readonly Lazy<MeshData>[] _meshes =
    [
        new(Cube), new(() => Sphere(FullSegments)), new(() => Cylinder(FullSegments)), new(() => Capsule(FullSegments)), new(Plane), new(() => Cone(FullSegments)), new(Quad),
    ];

    /// <summary>
    /// Entries are never removed, but rounding keeps them few: 8, 12, 16 or 20 segments for a
    /// sphere or capsule, and the even numbers from 4 to 22 for a cylinder or cone.
    /// </summary>
    private static readonly ConcurrentDictionary<(PrimitiveShape Shape, int Segments), MeshData> _coarse = new();

    public static MeshData Get(PrimitiveShape shape) => _meshes[(int)shape].Value;

    /// <summary>A round shape with about <paramref name="segments"/> around it (a ball keeps at least 8, with two bands of rings each side); any other shape as it is.</summary>
    public static MeshData Get(PrimitiveShape shape, int segments)
    {
        if (segments >= FullSegments || shape is not (PrimitiveShape.Sphere or PrimitiveShape.Cylinder or PrimitiveShape.Capsule or PrimitiveShape.Cone))
            return Get(shape);
        // Hemisphere halves the count twice to get its bands, so balls and capsules round down to
        // a multiple of 4; cylinders and cones round down to an even number. Asking for 6 gives a
        // sphere 8 (6 & ~3 is 4, raised to the minimum) but a cylinder 6. Zero or negative counts
        // end at the minimum too.
        var rounded = shape is PrimitiveShape.Sphere or PrimitiveShape.Capsule ? Math.Max(8, segments & ~3) : Math.Max(4, segments & ~1);
        // Two threads may both run the factory for a new key, but only one result is stored and
        // both receive it.
        return _coarse.GetOrAdd((shape, rounded), static key => key.Shape switch
        {
            PrimitiveShape.Sphere => Sphere(key.Segments),
            PrimitiveShape.Cylinder => Cylinder(key.Segments),
            PrimitiveShape.Capsule => Capsule(key.Segments),
            _ => Cone(key.Segments),
        });
    }

    /// <summary>Which built-in shape at full detail this mesh is, if any.</summary>
    public static PrimitiveShape? ShapeOf(MeshData mesh)
    {
        for (var i = 0; i < _meshes.Length; i++)
        {
            // A slot not built yet can't hold the caller's mesh, and reading its Value would build
            // it just to compare.
            if (_meshes[i].IsValueCreated && _meshes[i].Value == mesh)
                return (PrimitiveShape)i;
        }
        return null;
    }

    private static MeshData Cube()
    {
        var builder = new MeshBuilder();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in axes)
        {
            // The cross product with UnitY is zero for the top and bottom faces and can't be
            // normalised, so those take X directly. On the four sides v comes out as +Y, which
            // keeps the picture upright.
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, normal));
            var v = Vector3.Cross(normal, u);
            var centre = normal * 0.5f;
            // Each face has four corners of its own, 24 in all, because a shared corner could hold
            // only one normal and the edges would shade as if rounded.
            var a = builder.Vertex(centre - (u * 0.5f) - (v * 0.5f), normal, new Vector2(0, 1));
            var b = builder.Vertex(centre + (u * 0.5f) - (v * 0.5f), normal, new Vector2(1, 1));
            var c = builder.Vertex(centre + (u * 0.5f) + (v * 0.5f), normal, new Vector2(1, 0));
            var d = builder.Vertex(centre - (u * 0.5f) + (v * 0.5f), normal, new Vector2(0, 0));
            builder.Quad(a, b, c, d);
        }
        return builder.Build(nameof(PrimitiveShape.Cube));
    }

    private static MeshData Plane()
    {
        var builder = new MeshBuilder();
        var a = builder.Vertex(new Vector3(-5, 0, -5), Vector3.UnitY, new Vector2(0, 1));
        var b = builder.Vertex(new Vector3(5, 0, -5), Vector3.UnitY, new Vector2(1, 1));
        var c = builder.Vertex(new Vector3(5, 0, 5), Vector3.UnitY, new Vector2(1, 0));
        var d = builder.Vertex(new Vector3(-5, 0, 5), Vector3.UnitY, new Vector2(0, 0));
        builder.Quad(a, b, c, d);
        return builder.Build(nameof(PrimitiveShape.Plane));
    }

    private static MeshData Quad()
    {
        var builder = new MeshBuilder();
        var normal = -Vector3.UnitZ;
        var a = builder.Vertex(new Vector3(-0.5f, -0.5f, 0), normal, new Vector2(0, 1));
        var b = builder.Vertex(new Vector3(0.5f, -0.5f, 0), normal, new Vector2(1, 1));
        var c = builder.Vertex(new Vector3(0.5f, 0.5f, 0), normal, new Vector2(1, 0));
        var d = builder.Vertex(new Vector3(-0.5f, 0.5f, 0), normal, new Vector2(0, 0));
        builder.Quad(a, b, c, d);
        return builder.Build(nameof(PrimitiveShape.Quad));
    }

    private static MeshData Sphere(int segments)
    {
        var builder = new MeshBuilder();
        // Both halves write their own equator ring at the same place, with the same normals and a
        // v of 0.5, so the join doesn't show.
        Hemisphere(builder, 0.5f, 0f, up: true, segments);
        Hemisphere(builder, 0.5f, 0f, up: false, segments);
        return builder.Build(nameof(PrimitiveShape.Sphere));
    }

    /// <summary>Two units tall, half a unit in radius, like the capsule without its round ends.</summary>
    private static MeshData Cylinder(int segments)
    {
        var builder = new MeshBuilder();
        Tube(builder, 0.5f, 0.5f, -1f, 1f, segments);
        Cap(builder, 0.5f, 1f, up: true, segments);
        Cap(builder, 0.5f, -1f, up: false, segments);
        return builder.Build(nameof(PrimitiveShape.Cylinder));
    }

    /// <summary>Two units tall overall, half a unit in radius.</summary>
    private static MeshData Capsule(int segments)
    {
        var builder = new MeshBuilder();
        // The tube spans -0.5 to 0.5 and each end adds a radius of 0.5, giving the height of 2.
        // All three parts need the same segment count for their rims to meet.
        Tube(builder, 0.5f, 0.5f, -0.5f, 0.5f, segments);
        Hemisphere(builder, 0.5f, 0.5f, up: true, segments);
        Hemisphere(builder, 0.5f, -0.5f, up: false, segments);
        return builder.Build(nameof(PrimitiveShape.Capsule));
    }

    /// <summary>One unit tall with its point up and a base half a unit in radius.</summary>
    private static MeshData Cone(int segments)
    {
        var builder = new MeshBuilder();
        // A top radius of 0 draws the side to a point, so only the base needs a cap.
        Tube(builder, 0.5f, 0f, -0.5f, 0.5f, segments);
        Cap(builder, 0.5f, -0.5f, up: false, segments);
        return builder.Build(nameof(PrimitiveShape.Cone));
    }

    private static void Tube(MeshBuilder builder, float bottomRadius, float topRadius, float bottom, float top, int segments)
    {
        var start = builder.VertexCount;
        // Tilts the normals to stand square to the side: 0 for a cylinder, and (0.5 - 0) / 1 = 0.5
        // for the cone. Top and bottom must differ, or this divides by zero.
        var slope = (bottomRadius - topRadius) / (top - bottom);
        // Runs one step past the last segment: the extra column lies on the first but has u = 1,
        // so the last quad doesn't squeeze the whole texture backwards into one segment.
        for (var i = 0; i <= segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            var around = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            var normal = Vector3.Normalize(around + new Vector3(0f, slope, 0f));
            var u = (float)i / segments;
            builder.Vertex((around * bottomRadius) + new Vector3(0, bottom, 0), normal, new Vector2(u, 1));
            builder.Vertex((around * topRadius) + new Vector3(0, top, 0), normal, new Vector2(u, 0));
        }
        for (var i = 0; i < segments; i++)
        {
            // Vertices go in as bottom and top pairs, so column i starts at start + 2i and the
            // next column is 2 further on.
            var a = start + (i * 2);
            builder.Quad(a, a + 2, a + 3, a + 1);
        }
    }

    private static void Cap(MeshBuilder builder, float radius, float height, bool up, int segments)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        // The cap doesn't reuse the tube's rim, whose normals point outwards; its own flat normals
        // keep the edge sharp.
        var centre = builder.Vertex(new Vector3(0, height, 0), normal, new Vector2(0.5f, 0.5f));
        var first = builder.VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            var (sin, cos) = MathF.SinCos(angle);
            builder.Vertex(new Vector3(sin * radius, height, cos * radius), normal, new Vector2(0.5f + (sin * 0.5f), 0.5f + (cos * 0.5f)));
        }
        for (var i = 0; i < segments; i++)
            builder.Triangle(centre, first + i, first + i + 1);
    }

    private static void Hemisphere(MeshBuilder builder, float radius, float centreHeight, bool up, int segments)
    {
        // Half of these rings belong to each hemisphere: 24 segments give 12 rings, so 6 bands of
        // 15 degrees here. Fewer than 4 segments would leave no bands and make the polar angle 0 /
        // 0.
        var rings = segments / 2;
        var start = builder.VertexCount;
        var sign = up ? 1f : -1f;
        for (var ring = 0; ring <= rings / 2; ring++)
        {
            var polar = MathF.PI * 0.5f * ring / (rings / 2);
            // The angle is measured from the pole, so ring 0 has radius 0 and height 1, and the
            // last ring is the equator with radius 1 and height 0.
            var (ringRadius, ringHeight) = MathF.SinCos(polar);
            for (var i = 0; i <= segments; i++)
            {
                var angle = MathF.Tau * i / segments;
                var normal = new Vector3(MathF.Sin(angle) * ringRadius, sign * ringHeight, MathF.Cos(angle) * ringRadius);
                // Runs from 0 at the top pole through 0.5 at the equator to 1 at the bottom pole,
                // so two halves share one picture.
                var v = 0.5f - (sign * 0.5f * ringHeight);
                builder.Vertex((normal * radius) + new Vector3(0, centreHeight, 0), normal, new Vector2((float)i / segments, v));
            }
        }
        // A ring holds one vertex more than its segments because the seam is doubled, so adding
        // the stride reaches the same column in the next ring.
        var stride = segments + 1;
        for (var ring = 0; ring < rings / 2; ring++)
        {
            for (var i = 0; i < segments; i++)
            {
                var a = start + (ring * stride) + i;
                builder.Quad(a, a + 1, a + 1 + stride, a + stride);
            }
        }
    }
}
