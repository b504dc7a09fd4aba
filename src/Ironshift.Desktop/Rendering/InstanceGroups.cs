using System.Numerics;
using Ironshift.Platform.Rendering;
using Raylib_cs;
using Material = Ironshift.Platform.Rendering.Material;

namespace Ironshift.Desktop.Rendering;

/// <summary>Sorts the moving renderers in view into groups that share a mesh (at the detail their size needs) and a material, each drawn in one instanced call.</summary>
internal sealed class InstanceGroups
{
    private readonly Dictionary<(MeshData, Material), Group> _groups = [];
    private readonly List<Group> _live = [];

    public int DrawCalls { get; private set; }

    public void Collect(IReadOnlyList<MeshRenderer> renderers, Sight sight)
    {
        foreach (var group in _live)
            group.Count = 0;
        _live.Clear();
        DrawCalls = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!sight.Sees(renderer.Bounds))
                continue;
            var material = renderer.EffectiveMaterial;
            // A small ball or post looks as round with a few segments: most of the crowd's triangles were in them.
            var mesh = PrimitiveDetail.ForScale(renderer.Mesh, renderer.Transform.LossyScale);
            if (!_groups.TryGetValue((mesh, material), out var group))
                _groups[(mesh, material)] = group = new Group(mesh, material);
            if (group.Count == 0)
                _live.Add(group);
            group.Add(RaylibMatrix.Instance(renderer.Transform.LocalToWorld, material.Colour * renderer.Tint));
        }
    }

    public void Draw(GpuCache gpu, LitShader shader, bool transparent)
    {
        foreach (var group in _live)
        {
            if (group.Material.Transparent != transparent)
                continue;
            var program = shader.Instanced(group.Material.Texture);
            program.SetSurface(LitShader.Rgb(group.Material.Emission), group.Material.TextureScale, group.Material.TextureOffset);
            Raylib.DrawMeshInstanced(gpu.MeshFor(group.Mesh), gpu.MaterialFor(program.Shader, group.Material.Texture), group.Transforms, group.Count);
            DrawCalls++;
        }
    }

    /// <summary>Forgets groups of meshes and materials that are gone, so they can be collected.</summary>
    public void Prune()
    {
        foreach (var key in _groups.Where(static g => g.Value.Count == 0).Select(static g => g.Key).ToList())
            _groups.Remove(key);
    }

    private sealed class Group(MeshData mesh, Material material)
    {
        public MeshData Mesh { get; } = mesh;

        public Material Material { get; } = material;

        public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[16];

        public int Count { get; set; }

        public void Add(Matrix4x4 transform)
        {
            if (Count == Transforms.Length)
            {
                var grown = Transforms;
                Array.Resize(ref grown, Count * 2);
                Transforms = grown;
            }
            Transforms[Count++] = transform;
        }
    }
}
