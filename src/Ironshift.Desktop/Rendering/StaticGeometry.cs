using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;
using Raylib_cs;

namespace Ironshift.Desktop.Rendering;

/// <summary>
/// The merged meshes of a host's static renderers, rebuilt when that set changes. Each is uploaded as it is made
/// and only its GPU copy is kept: the merged city would otherwise sit in memory twice more.
/// </summary>
internal sealed class StaticGeometry : IDisposable
{
    private static readonly Matrix4x4[] _identity = [RaylibMatrix.Instance(Matrix4x4.Identity, Colour.White)];

    private readonly record struct Uploaded(Mesh Mesh, ProceduralTexture? Texture, Colour Emission, bool Transparent, Bounds Bounds);

    private readonly Comparison<Uploaded> _nearestFirst;
    private List<Uploaded> _batches = [];
    private RenderRegistry? _source;
    private int _version = -1;
    private Vector3 _eye;

    public StaticGeometry() => _nearestFirst = (a, b) => Vector3.DistanceSquared(a.Bounds.Center, _eye).CompareTo(Vector3.DistanceSquared(b.Bounds.Center, _eye));

    public int BatchCount => _batches.Count;

    public void Refresh(RenderRegistry registry)
    {
        if (registry == _source && registry.StaticVersion == _version)
            return;
        foreach (var batch in _batches)
            Raylib.UnloadMesh(batch.Mesh);
        _batches = [.. StaticBatchBuilder.Build(registry.StaticRenderers).Select(static b => new Uploaded(GpuCache.Upload(b.Mesh), b.Texture, b.Emission, b.Transparent, b.Bounds))];
        _source = registry;
        _version = registry.StaticVersion;
    }

    /// <summary>Draws the batches in view, nearest first so the depth test spares the shading of what they hide.</summary>
    public void Draw(GpuCache gpu, LitShader shader, Sight sight, bool transparent)
    {
        _eye = sight.Eye;
        _batches.Sort(_nearestFirst);
        foreach (var batch in _batches)
        {
            if (batch.Transparent != transparent || !sight.Sees(batch.Bounds))
                continue;
            shader.SetSurface(batch.Emission, Vector2.One, Vector2.Zero);
            Raylib.DrawMeshInstanced(batch.Mesh, gpu.MaterialFor(shader.Shader, batch.Texture), _identity, 1);
        }
    }

    public void Dispose()
    {
        foreach (var batch in _batches)
            Raylib.UnloadMesh(batch.Mesh);
        _batches = [];
    }
}
