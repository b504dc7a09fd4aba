using System.Numerics;

namespace Ironshift.Platform.Rendering;

/// <summary>
/// Collects vertices and triangles into a <see cref="MeshData"/>. Every triangle is wound to face the way its
/// vertex normals point: counter-clockwise on screen when seen from that side, in our left-handed world.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<uint> _colours = [];
    private readonly List<ushort> _indices = [];

    public int VertexCount => _positions.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, uint colour = 0xFFFFFFFF)
    {
        if (_positions.Count >= MeshData.MaximumVertices)
            throw new InvalidOperationException($"A mesh holds at most {MeshData.MaximumVertices} vertices.");
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colours.Add(colour);
        return _positions.Count - 1;
    }

    /// <summary>A triangle of three added vertices, turned to face along their normals.</summary>
    public void Triangle(int a, int b, int c)
    {
        var pa = _positions[a];
        var facing = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        var normal = _normals[a] + _normals[b] + _normals[c];
        // In a left-handed world a triangle seen counter-clockwise has its cross product pointing away from the viewer.
        if (Vector3.Dot(facing, normal) > 0f)
            (b, c) = (c, b);
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>Two triangles over four vertices given in order around the quad.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Copies a mesh in, placed by <paramref name="transform"/>, its vertices given <paramref name="colour"/>.</summary>
    public void Append(MeshData mesh, Matrix4x4 transform, uint colour, Vector2 uvScale, Vector2 uvOffset)
    {
        if (_positions.Count + mesh.VertexCount > MeshData.MaximumVertices)
            throw new InvalidOperationException($"A mesh holds at most {MeshData.MaximumVertices} vertices.");
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var start = _positions.Count;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var coloured = mesh.HasColours;
        for (var i = 0; i < positions.Length; i++)
        {
            _positions.Add(Vector3.Transform(positions[i], transform));
            _normals.Add(Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix)));
            _uvs.Add((uvs[i] * uvScale) + uvOffset);
            _colours.Add(coloured ? Multiply(mesh.Colours[i], colour) : colour);
        }
        // A mirroring transform turns every triangle inside out; swap two corners to keep them facing out.
        var mirrored = transform.GetDeterminant() < 0f;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            _indices.Add((ushort)(start + indices[i]));
            _indices.Add((ushort)(start + indices[mirrored ? i + 2 : i + 1]));
            _indices.Add((ushort)(start + indices[mirrored ? i + 1 : i + 2]));
        }
    }

    public MeshData Build(string name, bool withColours = false) =>
        new(name, [.. _positions], [.. _normals], [.. _uvs], [.. _indices], withColours ? [.. _colours] : null);

    /// <summary>Packs a colour as RGBA bytes, red in the lowest byte (the order the GPU reads).</summary>
    public static uint Pack(Colour colour)
    {
        var (r, g, b, a) = colour.ToBytes();
        return r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24);
    }

    private static uint Multiply(uint x, uint y)
    {
        uint result = 0;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var product = ((x >> shift) & 0xFF) * ((y >> shift) & 0xFF) / 255;
            result |= product << shift;
        }
        return result;
    }
}
