/*
 * Checks mesh splitting and the shattering effect built on it. The first test splits primitive
 * meshes directly and compares triangle counts and surface area before and after. The second
 * shatters an object in a scene and advances the host through the life of its pieces: burst,
 * shrink, removal.
 */
using System.Numerics;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Packages.Shattering;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Platform.Tests.Packages;

public sealed class ShatterTests : IDisposable
{
    /// <summary>
    /// The fixed seed makes the random splits the same on each run.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.ForTest(seed: 3);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(PrimitiveShape.Sphere, 8)]
    [InlineData(PrimitiveShape.Cube, 40)]
    [InlineData(PrimitiveShape.Cylinder, 1)]
    public void A_split_keeps_every_triangle_once_in_at_most_the_pieces_asked_for(PrimitiveShape shape, int asked)
    {
        var mesh = PrimitiveMeshes.Get(shape);

        var pieces = MeshSplitter.Split(mesh, asked, _host.Random);

        // A piece needs at least one triangle, so a cube of 12 triangles cannot give the 40 pieces
        // asked for.
        Assert.InRange(pieces.Count, 1, Math.Min(asked, mesh.TriangleCount));
        Assert.Equal(mesh.TriangleCount, pieces.Sum(p => p.Mesh.TriangleCount));
        var area = Area(mesh, Vector3.Zero);
        // The count alone would miss a lost triangle made up for by a doubled one; the area shows
        // it when their sizes differ.
        Assert.Equal(area, pieces.Sum(p => Area(p.Mesh, p.Centre)), 0.01f);
    }

    /// <summary>
    /// Each three indices make a triangle, whose area is half the length of the cross product of
    /// two of its edges.
    /// </summary>
    private static float Area(MeshData mesh, Vector3 offset)
    {
        var total = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]] + offset;
            var b = mesh.Positions[mesh.Indices[i + 1]] + offset;
            var c = mesh.Positions[mesh.Indices[i + 2]] + offset;
            total += Vector3.Cross(b - a, c - a).Length() / 2f;
        }
        return total;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shattered_object_hides_and_its_pieces_burst_outwards_then_shrink_away(bool collide)
    {
        var ground = _host.Scene.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(100, 1, 100));
        var crate = _host.Scene.CreateObject("Crate");
        crate.Transform.Position = new Vector3(0, 2, 0);
        crate.AddComponent<MeshRenderer>(r => r.Shape = PrimitiveShape.Sphere);
        var shatter = crate.AddComponent<MeshShatter>(s => (s.PiecesCollide, s.PieceLifetime) = (collide, 2f));

        var pieces = shatter.Shatter();
        // An object already shattered gives no more pieces, so a second call cannot double the
        // debris.
        Assert.Empty(shatter.Shatter());
        _host.Advance(0.3f);

        Assert.False(crate.ActiveInHierarchy);
        Assert.True(pieces.Count > 1);
        Assert.True(pieces.Average(p => Vector3.Distance(p.Transform.Position, new Vector3(0, 2, 0))) > 1f);

        // This brings the pieces to 1.8 s of their 2 s life, when they must have shrunk below half
        // size. The next half second takes them past the end, when they must be gone.
        _host.Advance(1.5f);
        Assert.All(pieces, p => Assert.True(p.Transform.LocalScale.X < 0.5f));
        _host.Advance(0.5f);
        Assert.All(pieces, p => Assert.True(p.IsRemoved));
    }
}
