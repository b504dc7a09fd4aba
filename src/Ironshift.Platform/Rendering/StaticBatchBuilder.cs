using Ironshift.Platform.Core;
namespace Ironshift.Platform.Rendering;

/// <summary>
/// Merges static renderers into a few big meshes: one per city block of <see cref="CellSize"/> metres and per kind of
/// surface (texture, emission, transparency), split where a mesh would pass the vertex limit. Blocks let the
/// backend skip the merged meshes behind the camera. Small round props are merged with as few segments as their size needs.
/// </summary>
public static class StaticBatchBuilder
{
    public const float CellSize = 64f;

    private readonly record struct Key(int CellX, int CellZ, ProceduralTexture? Texture, Colour Emission, bool Transparent);

    public static List<StaticBatch> Build(IEnumerable<MeshRenderer> renderers)
    {
        var groups = new Dictionary<Key, List<MeshRenderer>>();
        var order = new List<Key>();
        foreach (var renderer in renderers)
        {
            var material = renderer.EffectiveMaterial;
            var centre = renderer.Bounds.Center;
            var key = new Key(
                (int)MathF.Floor(centre.X / CellSize),
                (int)MathF.Floor(centre.Z / CellSize),
                material.Texture,
                material.Emission,
                material.Transparent);
            if (!groups.TryGetValue(key, out var members))
            {
                groups[key] = members = [];
                order.Add(key);
            }
            members.Add(renderer);
        }

        var batches = new List<StaticBatch>();
        foreach (var key in order)
            Merge(key, groups[key], batches);
        return batches;
    }

    private static void Merge(Key key, List<MeshRenderer> members, List<StaticBatch> batches)
    {
        var builder = new MeshBuilder();
        Bounds? bounds = null;
        foreach (var renderer in members)
        {
            var mesh = PrimitiveDetail.ForScale(renderer.Mesh, renderer.Transform.LossyScale);
            if (mesh.VertexCount > MeshData.MaximumVertices - builder.VertexCount)
            {
                batches.Add(Finish(key, builder, bounds!.Value, batches.Count));
                builder = new MeshBuilder();
                bounds = null;
            }
            var material = renderer.EffectiveMaterial;
            builder.Append(mesh, renderer.Transform.LocalToWorld, MeshBuilder.Pack(material.Colour * renderer.Tint), material.TextureScale, material.TextureOffset);
            var box = renderer.Bounds;
            bounds = bounds?.Encapsulate(box) ?? box;
        }
        if (bounds is { } last)
            batches.Add(Finish(key, builder, last, batches.Count));
    }

    private static StaticBatch Finish(Key key, MeshBuilder builder, Bounds bounds, int index) =>
        new(builder.Build($"Static batch {index}", withColours: true), key.Texture, key.Emission, key.Transparent, bounds);
}
