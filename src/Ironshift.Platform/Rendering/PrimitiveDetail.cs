using System.Numerics;

namespace Ironshift.Platform.Rendering;

/// <summary>
/// Picks how many segments a round built-in shape needs for its size in the world: a lamp post or a bollard
/// looks as round with 6 as with 24, and most of a city's triangles are in such small things.
/// </summary>
public static class PrimitiveDetail
{
    // Widest metres across for each step of detail; anything wider keeps the full mesh.
    private static readonly (float Width, int Segments)[] _steps = [(0.5f, 6), (1.5f, 8), (4f, 12), (8f, 16)];

    /// <summary>The mesh to draw for <paramref name="mesh"/> at this world scale: a coarser built-in shape when it is small, else the mesh itself.</summary>
    public static MeshData ForScale(MeshData mesh, Vector3 scale)
    {
        if (PrimitiveMeshes.ShapeOf(mesh) is not { } shape)
            return mesh;
        var width = shape == PrimitiveShape.Sphere
            ? MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)))
            : MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        foreach (var (limit, segments) in _steps)
        {
            if (width < limit)
                return PrimitiveMeshes.Get(shape, segments);
        }
        return mesh;
    }
}
