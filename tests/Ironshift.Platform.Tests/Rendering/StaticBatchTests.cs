using System.Numerics;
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
    public void The_static_set_changes_version_when_a_static_renderer_comes_or_goes()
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
    }
}
