using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;

namespace Ironshift.Platform.Tests.Rendering;

public sealed class MaterialListTests
{
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(2, 3, 2)]
    [InlineData(5, 3, 2)]
    [InlineData(-1, 3, 0)]
    [InlineData(1, 1, 0)]
    public void A_renderer_dressed_from_a_list_wears_its_own_entry_or_the_last_one(int index, int listLength, int worn)
    {
        using var host = HeadlessHost.ForTest();
        var renderer = host.Scene.CreateObject("Part").AddComponent<MeshRenderer>(r => r.MaterialIndex = index);
        var list = Enumerable.Range(0, listLength).Select(i => new Material(Colour.White) { Name = $"M{i}" }).ToArray();

        renderer.Dress(list);

        Assert.Same(list[worn], renderer.Material);
    }

    [Fact]
    public void An_empty_list_leaves_the_material_as_it_was()
    {
        using var host = HeadlessHost.ForTest();
        var own = new Material(Colour.White);
        var renderer = host.Scene.CreateObject("Part").AddComponent<MeshRenderer>(r => r.Material = own);

        renderer.Dress([]);

        Assert.Same(own, renderer.Material);
    }
}
