using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;
using Raylib_cs;

namespace Ironshift.Desktop.Rendering;

/// <summary>The merged meshes of a host's static renderers, rebuilt when that set changes.</summary>
internal sealed class StaticGeometry
{
    private static readonly Matrix4x4[] _identity = [RaylibMatrix.Instance(Matrix4x4.Identity, Colour.White)];

    private readonly Comparison<StaticBatch> _nearestFirst;
    private List<StaticBatch> _batches = [];
    private RenderRegistry? _source;
    private int _version = -1;
    private Vector3 _eye;

    public StaticGeometry() => _nearestFirst = (a, b) => Vector3.DistanceSquared(a.Bounds.Center, _eye).CompareTo(Vector3.DistanceSquared(b.Bounds.Center, _eye));

    public int BatchCount => _batches.Count;

    public void Refresh(RenderRegistry registry, GpuCache gpu)
    {
        if (registry == _source && registry.StaticVersion == _version)
            return;
        foreach (var batch in _batches)
            gpu.Forget(batch.Mesh);
        _batches = StaticBatchBuilder.Build(registry.StaticRenderers);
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
            Raylib.DrawMeshInstanced(gpu.MeshFor(batch.Mesh), gpu.MaterialFor(shader.Shader, batch.Texture), _identity, 1);
        }
    }
}
