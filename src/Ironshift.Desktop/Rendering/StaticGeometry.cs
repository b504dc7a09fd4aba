using System.Numerics;
using Ironshift.Platform.Rendering;
using Raylib_cs;

namespace Ironshift.Desktop.Rendering;

/// <summary>The merged meshes of a host's static renderers, rebuilt when that set changes.</summary>
internal sealed class StaticGeometry
{
    private static readonly Matrix4x4[] _identity = [RaylibMatrix.Instance(Matrix4x4.Identity, Colour.White)];

    private List<StaticBatch> _batches = [];
    private RenderRegistry? _source;
    private int _version = -1;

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

    public void Draw(GpuCache gpu, LitShader shader, Frustum frustum, bool transparent)
    {
        foreach (var batch in _batches)
        {
            if (batch.Transparent != transparent || !frustum.Intersects(batch.Bounds))
                continue;
            shader.SetSurface(batch.Emission, Vector2.One, Vector2.Zero);
            Raylib.DrawMeshInstanced(gpu.MeshFor(batch.Mesh), gpu.MaterialFor(shader.Shader, batch.Texture), _identity, 1);
        }
    }
}
