using Ironshift.Platform.Core;
namespace Ironshift.Platform.Rendering;

/// <summary>
/// Merges static renderers into a few big meshes: one per city block of <see cref="CellSize"/> metres, per
/// <see cref="MeshRenderer.StaticGroup"/> and per kind of surface (texture, emission, transparency), split where a mesh
/// would pass the vertex limit. Blocks let the backend skip the merged meshes behind the camera. Small round props
/// are merged with as few segments as their size needs.
/// </summary>
public static class StaticBatchBuilder
{
    public const float CellSize = 64f;

    /// <summary>What the renderers merged into one mesh share.</summary>
    public readonly record struct Key(int CellX, int CellZ, int Group, ProceduralTexture? Texture, Colour Emission, bool Transparent);

    public static List<StaticBatch> Build(IEnumerable<MeshRenderer> renderers)
    {
        var batches = new List<StaticBatch>();
        foreach (var (key, members) in Group(renderers))
            batches.AddRange(Merge(key, members));
        return batches;
    }

    /// <summary>The renderers by the mesh they merge into, in the order their keys were first seen.</summary>
    public static List<(Key Key, List<MeshRenderer> Members)> Group(IEnumerable<MeshRenderer> renderers)
    {
        var groups = new Dictionary<Key, List<MeshRenderer>>();
        var order = new List<(Key, List<MeshRenderer>)>();
        foreach (var renderer in renderers)
        {
            var material = renderer.EffectiveMaterial;
            var centre = renderer.Bounds.Center;
            var key = new Key(
                (int)MathF.Floor(centre.X / CellSize),
                (int)MathF.Floor(centre.Z / CellSize),
                renderer.StaticGroup,
                material.Texture,
                material.Emission,
                material.Transparent);
            if (!groups.TryGetValue(key, out var members))
            {
                groups[key] = members = [];
                order.Add((key, members));
            }
            members.Add(renderer);
        }
        return order;
    }

    /// <summary>One group's renderers merged, in as many meshes as the vertex limit needs.</summary>
    public static List<StaticBatch> Merge(Key key, IReadOnlyList<MeshRenderer> members)
    {
        var batches = new List<StaticBatch>();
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
        return batches;
    }

    private static StaticBatch Finish(Key key, MeshBuilder builder, Bounds bounds, int index) =>
        new(builder.Build($"Static batch {index}", withColours: true), key.Texture, key.Emission, key.Transparent, bounds);
}
