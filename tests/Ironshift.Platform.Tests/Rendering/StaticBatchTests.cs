using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;

namespace Ironshift.Platform.Tests.Rendering;

public sealed class StaticBatchTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    private MeshRenderer AddStaticBox(Vector3 position, Material material)
    {
        var box = _host.Scene.CreateObject("block");
        box.Transform.Position = position;
        return box.AddComponent<MeshRenderer>(r =>
        {
            r.IsStatic = true;
            r.Material = material;
        });
    }

    [Fact]
    public void Three_thousand_blocks_merge_into_a_few_meshes_under_the_vertex_limit()
    {
        var material = new Material(Colour.Red);
        for (var i = 0; i < 3000; i++)
            AddStaticBox(new Vector3(i % 60, 0, i / 60), material);

        var batches = StaticBatchBuilder.Build(RenderRegistry.For(_host).StaticRenderers);

        Assert.InRange(batches.Count, 2, 4);
        Assert.All(batches, b => Assert.True(b.Mesh.VertexCount <= MeshData.MaximumVertices));
        Assert.Equal(3000 * 24, batches.Sum(b => b.Mesh.VertexCount));
        Assert.Empty(RenderRegistry.For(_host).Renderers);
    }

    [Fact]
    public void Renderers_of_different_static_groups_never_share_a_merged_mesh()
    {
        var material = new Material(Colour.Red);
        AddStaticBox(Vector3.Zero, material);
        AddStaticBox(Vector3.UnitX, material).StaticGroup = 1;
        AddStaticBox(Vector3.UnitZ, material).StaticGroup = 1;

        var groups = StaticBatchBuilder.Group(RenderRegistry.For(_host).StaticRenderers);

        Assert.Equal([1, 2], groups.Select(g => g.Members.Count).Order());
        Assert.Equal(2, StaticBatchBuilder.Build(RenderRegistry.For(_host).StaticRenderers).Count);
    }

    [Fact]
    public void Merged_vertices_sit_in_the_world_with_their_material_colour()
    {
        AddStaticBox(new Vector3(5, 0, 0), new Material(Colour.Red));
        var textured = new Material(Colour.White, new ProceduralTexture(TexturePattern.Checker, Colour.White, Colour.Black));
        AddStaticBox(new Vector3(-5, 0, 0), textured);

        var batches = StaticBatchBuilder.Build(RenderRegistry.For(_host).StaticRenderers);

        Assert.Equal(2, batches.Count);
        var red = batches.Single(b => b.Texture is null);
        Assert.Equal(new Vector3(4.5f, -0.5f, -0.5f), red.Bounds.Min);
        Assert.All(red.Mesh.Colours.ToArray(), c => Assert.Equal(MeshBuilder.Pack(Colour.Red), c));
        Assert.Same(textured.Texture, batches.Single(b => b.Texture is not null).Texture);
    }

    [Fact]
    public void The_static_set_changes_version_when_a_static_renderer_comes_or_goes_and_only_then()
    {
        var registry = RenderRegistry.For(_host);
        var block = AddStaticBox(Vector3.Zero, new Material());
        var version = registry.StaticVersion;

        block.Object.SetActive(false);
        Assert.NotEqual(version, registry.StaticVersion);
        Assert.Empty(registry.StaticRenderers);

        version = registry.StaticVersion;
        block.Object.SetActive(true);
        block.IsStatic = false;
        Assert.NotEqual(version, registry.StaticVersion);
        Assert.Equal([block], registry.Renderers);

        version = registry.StaticVersion;
        block.Object.SetActive(false);
        Assert.Equal(version, registry.StaticVersion);
        Assert.Empty(registry.Renderers);
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere, 3.6f, 3.2f, 12)]
    [InlineData(PrimitiveShape.Sphere, 0.3f, 0.3f, 8)]
    [InlineData(PrimitiveShape.Sphere, 10f, 10f, 24)]
    [InlineData(PrimitiveShape.Cylinder, 0.2f, 6f, 6)]
    [InlineData(PrimitiveShape.Cylinder, 4f, 0.6f, 16)]
    [InlineData(PrimitiveShape.Cube, 0.2f, 0.2f, 0)]
    public void Small_round_props_merge_with_fewer_segments_and_keep_their_size(PrimitiveShape shape, float width, float height, int segments)
    {
        var prop = _host.Scene.CreateObject("prop");
        prop.Transform.LocalScale = new Vector3(width, height, width);
        prop.AddComponent<MeshRenderer>(r =>
        {
            r.IsStatic = true;
            r.Shape = shape;
        });

        var merged = StaticBatchBuilder.Build(RenderRegistry.For(_host).StaticRenderers).Single();

        var full = PrimitiveMeshes.Get(shape);
        var expected = segments == 0 ? full : PrimitiveMeshes.Get(shape, segments);
        Assert.Equal(expected.TriangleCount, merged.Mesh.TriangleCount);
        Assert.Equal(full.LocalBounds.Transformed(prop.Transform.LocalToWorld), merged.Bounds);
        var size = merged.Mesh.LocalBounds.Size;
        Assert.Equal(full.LocalBounds.Size.Y * height, size.Y, 0.001f);
        // A polygon of n sides is as wide as its circle across corners, cos(pi / n) of it across flats.
        var flats = segments == 0 ? 1f : MathF.Cos(MathF.PI / segments);
        Assert.InRange(size.X, (full.LocalBounds.Size.X * width * flats) - 0.001f, (full.LocalBounds.Size.X * width) + 0.001f);
    }
}
