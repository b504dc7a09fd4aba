using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;
using Raylib_cs;

namespace Ironshift.Desktop.Rendering;

/// <summary>
/// The merged meshes of a host's static renderers. When that set changes only the groups whose members changed are
/// merged again, so hiding the street props does not re-merge the city. Each mesh is uploaded as it is made and only
/// its GPU copy is kept: the merged city would otherwise sit in memory twice more.
/// </summary>
internal sealed class StaticGeometry : IDisposable
{
    private readonly record struct Uploaded(Mesh Mesh, ProceduralTexture? Texture, Colour Emission, bool Transparent, Bounds Bounds);

    private readonly Comparison<Uploaded> _nearestFirst;
    private readonly record struct Merged(MeshRenderer[] Members, List<Uploaded> Batches);

    private Dictionary<StaticBatchBuilder.Key, Merged> _groups = [];
    private List<Uploaded> _batches = [];
    private RenderRegistry? _source;
    private int _version = -1;
    private Vector3 _eye;

    public StaticGeometry() => _nearestFirst = (a, b) => Vector3.DistanceSquared(a.Bounds.Center, _eye).CompareTo(Vector3.DistanceSquared(b.Bounds.Center, _eye));

    public int BatchCount => _batches.Count;

    /// <summary>Merged meshes drawn in the last frame.</summary>
    public int DrawCalls { get; private set; }

    public void Refresh(RenderRegistry registry)
    {
        if (registry == _source && registry.StaticVersion == _version)
            return;
        var previous = registry == _source ? _groups : [];
        if (registry != _source)
            UnloadAll();
        var groups = new Dictionary<StaticBatchBuilder.Key, Merged>();
        foreach (var (key, members) in StaticBatchBuilder.Group(registry.StaticRenderers))
        {
            if (previous.Remove(key, out var kept) && kept.Members.SequenceEqual(members))
            {
                groups[key] = kept;
                continue;
            }
            if (kept.Batches is not null)
                Unload(kept);
            groups[key] = new Merged([.. members], [.. StaticBatchBuilder.Merge(key, members).Select(static b => new Uploaded(GpuCache.Upload(b.Mesh), b.Texture, b.Emission, b.Transparent, b.Bounds))]);
        }
        foreach (var gone in previous.Values)
            Unload(gone);
        _groups = groups;
        _batches = [.. groups.Values.SelectMany(static g => g.Batches)];
        _source = registry;
        _version = registry.StaticVersion;
    }

    /// <summary>Draws the batches in view, nearest first so the depth test spares the shading of what they hide.</summary>
    public void Draw(GpuCache gpu, LitShader shader, Sight sight, bool transparent)
    {
        _eye = sight.Eye;
        if (!transparent)
            DrawCalls = 0;
        _batches.Sort(_nearestFirst);
        foreach (var batch in _batches)
        {
            if (batch.Transparent != transparent || !sight.Sees(batch.Bounds))
                continue;
            var program = shader.Merged(batch.Texture, batch.Bounds);
            program.SetSurface(LitShader.Rgb(batch.Emission), Vector2.One, Vector2.Zero);
            Raylib.DrawMesh(batch.Mesh, gpu.MaterialFor(program.Shader, batch.Texture), Matrix4x4.Identity);
            DrawCalls++;
        }
    }

    public void Dispose() => UnloadAll();

    private void UnloadAll()
    {
        foreach (var group in _groups.Values)
            Unload(group);
        _groups = [];
        _batches = [];
    }

    private static void Unload(Merged group)
    {
        foreach (var batch in group.Batches)
            Raylib.UnloadMesh(batch.Mesh);
    }
}
