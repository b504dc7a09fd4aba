using System.Numerics;

namespace Ironshift.Platform.Rendering;

/// <summary>
/// Triangles ready for the GPU: positions, normals, texture coordinates, optional vertex colours and 16-bit indices.
/// Immutable once made, so renderers can share one and the backend uploads it once.
/// </summary>
public sealed class MeshData
{
    /// <summary>The most vertices one mesh may have (its indices are 16-bit).</summary>
    public const int MaximumVertices = ushort.MaxValue + 1;

    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Vector2[] _uvs;
    private readonly ushort[] _indices;
    private readonly uint[]? _colours;

    /// <summary>Takes the arrays as they are; the caller hands them over and does not change them afterwards.</summary>
    public MeshData(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices, uint[]? colours = null)
    {
        if (positions.Length > MaximumVertices)
            throw new ArgumentException($"A mesh holds at most {MaximumVertices} vertices, not {positions.Length}.", nameof(positions));
        if (normals.Length != positions.Length || uvs.Length != positions.Length || (colours is not null && colours.Length != positions.Length))
            throw new ArgumentException("Every vertex needs a position, a normal and texture coordinates (and a colour, if any has one).");
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Indices come in threes, one triangle each.", nameof(indices));
        Name = name;
        _positions = positions;
        _normals = normals;
        _uvs = uvs;
        _indices = indices;
        _colours = colours;
        LocalBounds = BoundsOf(positions);
    }

    public string Name { get; }

    public ReadOnlySpan<Vector3> Positions => _positions;

    public ReadOnlySpan<Vector3> Normals => _normals;

    public ReadOnlySpan<Vector2> Uvs => _uvs;

    public ReadOnlySpan<ushort> Indices => _indices;

    /// <summary>Packed RGBA bytes (red in the lowest byte), or empty when the mesh has no vertex colours.</summary>
    public ReadOnlySpan<uint> Colours => _colours;

    public bool HasColours => _colours is not null;

    public int VertexCount => _positions.Length;

    public int TriangleCount => _indices.Length / 3;

    /// <summary>The box around the vertices in the mesh's own space.</summary>
    public Bounds LocalBounds { get; }

    public override string ToString() => $"{Name} ({VertexCount} vertices)";

    private static Bounds BoundsOf(Vector3[] positions)
    {
        if (positions.Length == 0)
            return default;
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new Bounds(min, max);
    }
}
