using System.Numerics;
using Ironshift.Desktop.Rendering;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;
using Raylib_cs;
using GpuMaterial = Raylib_cs.Material;

namespace Ironshift.Bench;

/// <summary>
/// The fair reference for a frame: a bare raylib loop drawing the same triangles the best way raylib allows, the
/// static ones merged once into meshes uploaded up front, the moving ones instanced by mesh and material, culled to
/// the same frustum and fog distance; shaded with our lit shader or with a flat unlit one. No simulation, no UI.
/// </summary>
public sealed unsafe class FairScene : IDisposable
{
    private static readonly Matrix4x4[] _identity = [RaylibMatrix.Instance(Matrix4x4.Identity, Colour.White)];

    private readonly GameHost _host;
    private readonly GpuCache _gpu = new();
    private readonly LitShader _lit = new();
    private readonly Shader _flat = Raylib.LoadShaderFromMemory(FlatVertex, FlatFragment);
    private readonly List<(Mesh Mesh, GpuMaterial Lit, GpuMaterial Flat, StaticBatch Batch)> _statics = [];
    private readonly List<(Mesh Mesh, GpuMaterial Lit, GpuMaterial Flat, List<MeshRenderer> Members, Matrix4x4[] Transforms)> _moving = [];

    public FairScene(GameHost host)
    {
        _host = host;
        _flat.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_flat, "instanceTransform");
        var registry = RenderRegistry.For(host);
        foreach (var batch in StaticBatchBuilder.Build(registry.StaticRenderers))
            _statics.Add((_gpu.MeshFor(batch.Mesh), _gpu.MaterialFor(_lit.Instanced(batch.Texture).Shader, batch.Texture), _gpu.MaterialFor(_flat, batch.Texture), batch));
        foreach (var group in registry.Renderers.Where(r => r.Enabled && r.Object.ActiveInHierarchy).GroupBy(r => (r.Mesh, r.EffectiveMaterial)))
        {
            var members = group.ToList();
            var texture = group.Key.Item2.Texture;
            _moving.Add((_gpu.MeshFor(group.Key.Mesh), _gpu.MaterialFor(_lit.Instanced(texture).Shader, texture), _gpu.MaterialFor(_flat, texture), members, new Matrix4x4[members.Count]));
        }
    }

    public int StaticMeshes => _statics.Count;

    /// <summary>One frame from the host's main camera, shaded <paramref name="lit"/> or flat.</summary>
    public void Draw(bool lit)
    {
        var camera = RenderRegistry.For(_host).MainCamera!;
        var settings = RenderSettings.For(_host.Scenes.Active);
        var eye = camera.Transform.Position;
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        var sight = new Sight(Frustum.FromViewProjection(view * projection), eye, settings.SightDistance);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginMode3D(new Camera3D(eye, eye + camera.Transform.Forward, camera.Transform.Up, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(RaylibMatrix.From(projection));
        Rlgl.SetMatrixModelView(RaylibMatrix.From(view));
        if (lit)
            _lit.SetFrame(sight, settings, SunLight.From(RenderRegistry.For(_host).Lights), RenderRegistry.For(_host).Lights);
        // Nearest first, as any raylib program would, so the depth test spares the shading of what is hidden.
        _statics.Sort((a, b) => a.Batch.Bounds.DistanceSquaredTo(eye).CompareTo(b.Batch.Bounds.DistanceSquaredTo(eye)));
        foreach (var (mesh, litMaterial, flatMaterial, batch) in _statics)
        {
            if (!sight.Sees(batch.Bounds))
                continue;
            if (lit)
                _lit.Instanced(batch.Texture).SetSurface(LitShader.Rgb(batch.Emission), Vector2.One, Vector2.Zero);
            Raylib.DrawMeshInstanced(mesh, lit ? litMaterial : flatMaterial, _identity, 1);
        }
        foreach (var (mesh, litMaterial, flatMaterial, members, transforms) in _moving)
        {
            var count = 0;
            foreach (var member in members)
            {
                if (sight.Sees(member.Bounds))
                    transforms[count++] = RaylibMatrix.Instance(member.Transform.LocalToWorld, member.EffectiveMaterial.Colour * member.Tint);
            }
            if (count == 0)
                continue;
            if (lit)
                _lit.Instanced(members[0].EffectiveMaterial.Texture).SetSurface(LitShader.Rgb(members[0].EffectiveMaterial.Emission), members[0].EffectiveMaterial.TextureScale, members[0].EffectiveMaterial.TextureOffset);
            Raylib.DrawMeshInstanced(mesh, lit ? litMaterial : flatMaterial, transforms, count);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_flat);
        _lit.Dispose();
        _gpu.Dispose();
    }

    // Vertex colour times the instance's colour, kept in the instance matrix's last row as our lit shader does.
    private const string FlatVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            mat4 model = instanceTransform;
            vec4 tint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor * tint;
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FlatFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;
}
