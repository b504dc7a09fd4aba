using System.Numerics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Platform.Tests.Rendering;

public sealed class GeometryTests
{
    public static TheoryData<PrimitiveShape, Vector3> ShapesAndSizes => new()
    {
        { PrimitiveShape.Cube, new Vector3(1, 1, 1) },
        { PrimitiveShape.Sphere, new Vector3(1, 1, 1) },
        { PrimitiveShape.Cylinder, new Vector3(1, 2, 1) },
        { PrimitiveShape.Capsule, new Vector3(1, 2, 1) },
        { PrimitiveShape.Cone, new Vector3(1, 1, 1) },
        { PrimitiveShape.Plane, new Vector3(10, 0, 10) },
        { PrimitiveShape.Quad, new Vector3(1, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(ShapesAndSizes))]
    public void Every_built_in_shape_is_centred_has_its_size_and_faces_outwards(PrimitiveShape shape, Vector3 size)
    {
        var mesh = PrimitiveMeshes.Get(shape);

        AssertNear(size, mesh.LocalBounds.Size, 0.02f);
        AssertNear(Vector3.Zero, mesh.LocalBounds.Center, 0.02f);
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var facing = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (facing.LengthSquared() < 1e-10f)
                continue;
            // Counter-clockwise seen from outside in a left-handed world: the cross product points inwards.
            Assert.True(Vector3.Dot(facing, normals[a] + normals[b] + normals[c]) < 0f, $"{shape} triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void A_box_turned_and_stretched_is_boxed_by_its_turned_corners()
    {
        var local = new Bounds(new Vector3(-0.5f), new Vector3(0.5f));
        var turned = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(10, 0, 0);

        var world = local.Transformed(turned);

        var spread = (1f + 0.5f) * MathF.Sqrt(0.5f);
        AssertNear(new Vector3(10 - spread, -0.5f, -spread), world.Min, 1e-4f);
        AssertNear(new Vector3(10 + spread, 0.5f, spread), world.Max, 1e-4f);
    }

    [Fact]
    public void Merging_a_mirrored_copy_keeps_its_triangles_facing_out()
    {
        var builder = new MeshBuilder();
        builder.Append(PrimitiveMeshes.Get(PrimitiveShape.Cube), Matrix4x4.CreateScale(-1f, 1f, 1f), 0xFFFFFFFF, Vector2.One, Vector2.Zero);
        var mesh = builder.Build("mirrored");

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var p = mesh.Positions;
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            var facing = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            Assert.True(Vector3.Dot(facing, mesh.Normals[a]) < 0f);
        }
    }

    [Fact]
    public void A_mesh_refuses_more_vertices_than_16_bit_indices_reach()
    {
        var count = MeshData.MaximumVertices + 1;
        Assert.Throws<ArgumentException>(() => new MeshData("big", new Vector3[count], new Vector3[count], new Vector2[count], []));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
