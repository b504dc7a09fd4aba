/*
 * Cuts a mesh into separate small meshes for MeshShatter to throw about. Split scatters seed
 * points, hands each triangle whole to the seed nearest its centroid, then has Piece copy each
 * group into its own vertex arrays. The source mesh is only read, and the random choices come from
 * the caller's generator.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Platform.Packages.Shattering;

/// <summary>One piece of a broken mesh: its triangles, moved so that <see cref="Centre"/> is their origin.</summary>
public sealed record MeshPiece(MeshData Mesh, Vector3 Centre);

/// <summary>
/// Breaks a mesh into pieces: random seed points inside its bounds each take the triangles nearest to them, so the
/// pieces are irregular chunks. A mesh has at most as many pieces as triangles.
/// </summary>
public static class MeshSplitter
{
    public static List<MeshPiece> Split(MeshData mesh, int pieces, GameRandom random)
    {
        var triangles = mesh.TriangleCount;
        if (triangles == 0 || pieces < 1)
            return [];
        // The cap avoids seeds that could never own a triangle: with 8 pieces asked for, a
        // two-triangle quad gets 2 seeds.
        var seeds = Seeds(mesh.LocalBounds, Math.Min(pieces, triangles), random);
        var owners = new List<int>[seeds.Length];
        for (var s = 0; s < seeds.Length; s++)
            owners[s] = [];
        for (var t = 0; t < triangles; t++)
            owners[Nearest(seeds, Centroid(mesh, t))].Add(t);
        // Seeds that won no triangle are dropped before numbering, so there may be fewer pieces
        // than seeds, but their numbers still run from 0 without gaps.
        return [.. owners.Where(o => o.Count > 0).Select((o, i) => Piece(mesh, o, i))];
    }

    private static Vector3[] Seeds(Bounds bounds, int count, GameRandom random)
    {
        var seeds = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            seeds[i] = new Vector3(
                random.Range(bounds.Min.X, bounds.Max.X),
                random.Range(bounds.Min.Y, bounds.Max.Y),
                random.Range(bounds.Min.Z, bounds.Max.Z));
        }
        return seeds;
    }

    private static Vector3 Centroid(MeshData mesh, int triangle)
    {
        var indices = mesh.Indices;
        var positions = mesh.Positions;
        var at = triangle * 3;
        return (positions[indices[at]] + positions[indices[at + 1]] + positions[indices[at + 2]]) / 3f;
    }

    private static int Nearest(Vector3[] seeds, Vector3 point)
    {
        var best = 0;
        // Seed 0 is the starting best, so there must be at least one seed, which Split's early
        // return ensures; on a tie the lower index wins.
        for (var i = 1; i < seeds.Length; i++)
        {
            if (Vector3.DistanceSquared(seeds[i], point) < Vector3.DistanceSquared(seeds[best], point))
                best = i;
        }
        return best;
    }

    private static MeshPiece Piece(MeshData mesh, List<int> triangles, int number)
    {
        // The mean of the triangle centroids, each counting equally whatever its area.
        var centre = triangles.Aggregate(Vector3.Zero, (sum, t) => sum + Centroid(mesh, t)) / triangles.Count;
        var count = triangles.Count * 3;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        var indices = new ushort[count];
        var colours = mesh.HasColours ? new uint[count] : null;
        var source = mesh.Indices;
        for (var i = 0; i < count; i++)
        {
            // Each corner gets its own vertex, even where triangles shared one. For i = 7, the
            // group's third triangle (7 / 3 = 2) gives its second corner (7 % 3 = 1); if that is
            // triangle 5, source[16] is read.
            var vertex = source[(triangles[i / 3] * 3) + (i % 3)];
            positions[i] = mesh.Positions[vertex] - centre;
            normals[i] = mesh.Normals[vertex];
            uvs[i] = mesh.Uvs[vertex];
            indices[i] = (ushort)i;
            if (colours is not null)
                colours[i] = mesh.Colours[vertex];
        }
        return new MeshPiece(new MeshData($"{mesh.Name} piece {number}", positions, normals, uvs, indices, colours), centre);
    }
}
