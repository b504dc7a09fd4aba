/*
 * Redraws one frozen BudgetSnapshot with plain raylib calls, as a yardstick for the engine's own
 * drawing. The constructor does all the preparation: it loads two shaders, sets their light once,
 * bakes the static items into merged meshes and groups the moving ones for instancing. Frame can
 * then be called repeatedly and only culls and draws, opaque geometry first, then transparent,
 * then particles. Camera, light and transforms stay fixed throughout, which is why the frustum,
 * the sort order and the uniforms are computed once. A window must be open from construction until
 * Dispose, because the GPU resources belong to its context.
 */
using System.Diagnostics;
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;
using Raylib_cs;
using RaylibMaterial = Raylib_cs.Material;

namespace Ironshift.Bench;

/// <summary>
/// A bare raylib program drawing one frame's triangles as a careful raylib programmer would: the static meshes merged
/// by 64 m area and texture, drawn nearest first with no instance buffer; each repeated model drawn instanced per colour; everything off
/// screen or past the fog left out; particles in one batch of quads. Same light model as ours: sun, ambient, point lights, fog.
/// </summary>
public sealed unsafe class BudgetReference : IDisposable
{
    /// <summary>
    /// Side of a merge cell in metres. Larger cells mean fewer draw calls but coarser culling,
    /// since a merged mesh is drawn whole or not at all.
    /// </summary>
    private const float Area = 64f;

    private readonly BudgetSnapshot _frame;
    /// <summary>
    /// Reads a transform per instance and serves the repeated models; _plain serves the merged
    /// meshes, whose vertices are already in world space.
    /// </summary>
    private readonly Shader _shader;
    private readonly Shader _plain;
    /// <summary>
    /// Each entry owns its mesh. The bounds are in world space and serve both the sort and the
    /// culling.
    /// </summary>
    private readonly List<(Mesh Mesh, RaylibMaterial Material, Bounds Bounds, bool Transparent)> _merged = [];
    private readonly List<Repeated> _repeated = [];
    /// <summary>
    /// Keyed by reference and owner of the uploaded meshes: groups that differ only in colour or
    /// texture share one, so Dispose unloads from here and not from _repeated.
    /// </summary>
    private readonly Dictionary<MeshData, Mesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ProceduralTexture, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(Colour, ProceduralTexture?, uint), RaylibMaterial> _materials = [];
    private readonly Texture2D _spot;
    private readonly Frustum _frustum;

    /// <summary>
    /// One instanced draw call. All keeps every instance, while Visible is scratch space refilled
    /// on each draw, of which only the first entries, as many as were counted, are valid.
    /// </summary>
    private sealed class Repeated(Mesh mesh, RaylibMaterial material, bool transparent)
    {
        public Mesh Mesh { get; } = mesh;
        public RaylibMaterial Material { get; } = material;
        public bool Transparent { get; } = transparent;
        public List<(Matrix4x4 Transform, Bounds Bounds)> All { get; } = [];
        public Matrix4x4[] Visible { get; set; } = [];
    }

    public BudgetReference(BudgetSnapshot frame)
    {
        _frame = frame;
        // View comes before projection because System.Numerics multiplies row vectors from the
        // left.
        _frustum = Frustum.FromViewProjection(frame.View * frame.Projection);
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // DrawMeshInstanced takes the attribute for its per-instance matrices from the model
        // matrix slot, so the slot must point at instanceTransform or the instances would not get
        // their transforms.
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        _plain = Raylib.LoadShaderFromMemory(PlainVertex, Fragment);
        SetLight(_shader, frame.Light);
        SetLight(_plain, frame.Light);
        MergeStatics();
        // The camera stands still: the nearest-first order is set once.
        _merged.Sort((x, y) => x.Bounds.DistanceSquaredTo(frame.Eye).CompareTo(y.Bounds.DistanceSquaredTo(frame.Eye)));
        GroupRepeated();
        // A plain white texture leaves a particle's colour to its vertices. The CPU image can go
        // as soon as the upload is done.
        var white = Raylib.GenImageColor(8, 8, Color.White);
        _spot = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
    }

    /// <summary>Milliseconds of one whole frame, swap included.</summary>
    public double Frame()
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        var (r, g, b, a) = _frame.Light.Horizon.ToBytes();
        Raylib.ClearBackground(new Color(r, g, b, a));
        // Sets up raylib's 3D state; the target lies one unit ahead, as up cross right points
        // forward. The 60 degree field of view has no effect on the picture, since the next two
        // calls replace both matrices.
        Raylib.BeginMode3D(new Camera3D(_frame.Eye, _frame.Eye + Vector3.Cross(_frame.Up, _frame.Right), _frame.Up, 60f, CameraProjection.Perspective));
        // Has to follow BeginMode3D, which loads matrices of its own. The transpose turns the
        // row-vector layout of System.Numerics into raylib's, moving the translation from M41..M43
        // to M14..M34.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(_frame.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(_frame.View));
        DrawSolids(transparent: false);
        // Flushes whatever is batched before the depth state changes, as batched vertices are
        // drawn with the state in force at the flush.
        Rlgl.DrawRenderBatchActive();
        // Transparent surfaces and particles still test against the opaque depth but do not write
        // their own, so one cannot hide another drawn after it.
        Rlgl.DisableDepthMask();
        DrawSolids(transparent: true);
        DrawSpots();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private void DrawSolids(bool transparent)
    {
        foreach (var (mesh, material, bounds, clear) in _merged)
        {
            // The identity matrix is right here because Merge has already moved the vertices into
            // the world.
            if (clear == transparent && Sees(bounds))
                Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        }
        foreach (var group in _repeated)
        {
            if (group.Transparent != transparent)
                continue;
            // Packs the visible transforms to the front of the buffer: if only the second and
            // fourth of five are seen, they land in slots 0 and 1 and count ends at 2. A group
            // with none visible costs no call.
            var count = 0;
            foreach (var (transform, bounds) in group.All)
            {
                if (Sees(bounds))
                    group.Visible[count++] = transform;
            }
            if (count > 0)
                Raylib.DrawMeshInstanced(group.Mesh, group.Material, group.Visible, count);
        }
    }

    private void DrawSpots()
    {
        // Culling is off so a quad shows whichever way its corners wind. It comes back on only
        // after the batch is flushed, or the quads would be drawn with it active.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_spot.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var spot in _frame.Spots)
        {
            var half = spot.Size * 0.5f;
            // The test box has the particle's full size as its edge, while the corners below use
            // half of it: size 2 reaches 1 unit each way along right and up.
            if (!_frustum.Intersects(Bounds.FromCenterSize(spot.Position, new Vector3(spot.Size))))
                continue;
            var (r, g, b, a) = spot.Colour.ToBytes();
            Rlgl.Color4ub(r, g, b, a);
            var right = _frame.Right * half;
            var up = _frame.Up * half;
            // The corners run around the edge of the square; any other order would fold the quad
            // over itself.
            foreach (var corner in (ReadOnlySpan<Vector3>)[-right - up, right - up, right + up, up - right])
                Rlgl.Vertex3f(spot.Position.X + corner.X, spot.Position.Y + corner.Y, spot.Position.Z + corner.Z);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Squared distances avoid a square root: a sight distance of 100 compares against 10,000. The
    /// distance is measured to the box, not its centre, so a large block counts while its nearest
    /// side is in range.
    /// </summary>
    private bool Sees(Bounds bounds) =>
        bounds.DistanceSquaredTo(_frame.Eye) <= _frame.Light.SightDistance * _frame.Light.SightDistance && _frustum.Intersects(bounds);

    // One mesh per area and texture, the colour in the vertices: a city block is one call.
    private void MergeStatics()
    {
        var areas = _frame.Statics.GroupBy(static i =>
        {
            var centre = i.Mesh.LocalBounds.Transformed(i.World).Center;
            // Floor keeps the cells equal in size across zero: x = -10 falls in cell -1 and x = 10
            // in cell 0, where a bare cast would put both in 0. An item goes whole into the cell
            // of its centre, so a part's bounds may reach beyond the cell.
            return ((int)MathF.Floor(centre.X / Area), (int)MathF.Floor(centre.Z / Area), i.Texture, i.Transparent);
        });
        foreach (var area in areas)
        {
            var items = area.ToList();
            var start = 0;
            while (start < items.Count)
            {
                var end = start;
                var vertices = 0;
                // Indices are 16 bit, so a part may hold at most 65,536 vertices, numbered 0 to
                // 65,535. Items of 40,000, 20,000 and 10,000 vertices become one part of 60,000
                // and a second of 10,000.
                while (end < items.Count && vertices + items[end].Mesh.VertexCount <= ushort.MaxValue + 1)
                    vertices += items[end++].Mesh.VertexCount;
                var part = items.GetRange(start, end - start);
                var bounds = part.Select(static i => i.Mesh.LocalBounds.Transformed(i.World)).Aggregate(static (x, y) => x.Encapsulate(y));
                // The material is white because each item's colour is written into its vertices,
                // which lets items of different colours share a call.
                _merged.Add((Merge(part, vertices), MaterialFor(_plain, Colour.White, area.Key.Texture), bounds, area.Key.Transparent));
                start = end;
            }
        }
    }

    /// <summary>
    /// Bakes the items into one mesh, in world space and with their colours. vertexCount must equal
    /// the sum over the items, as it sizes the buffers filled below.
    /// </summary>
    private static Mesh Merge(List<BudgetSnapshot.Item> items, int vertexCount)
    {
        var mesh = new Mesh(vertexCount, items.Sum(static i => i.Mesh.TriangleCount));
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var colours = mesh.ColorsAs<Color>();
        var indices = mesh.IndicesAs<ushort>();
        var (v, n) = (0, 0);
        foreach (var item in items)
        {
            var (r, g, b, a) = item.Colour.ToBytes();
            var source = item.Mesh;
            // Runs before the vertex loop, while v is still the item's first vertex: after an item
            // of 24 vertices, index 3 of the next becomes 27.
            foreach (var index in source.Indices)
                indices[n++] = (ushort)(index + v);
            for (var i = 0; i < source.VertexCount; i++, v++)
            {
                positions[v] = Vector3.Transform(source.Positions[i], item.World);
                // Normalised again because a scale in the world matrix would change the normal's
                // length.
                normals[v] = Vector3.Normalize(Vector3.TransformNormal(source.Normals[i], item.World));
                uvs[v] = source.Uvs[i];
                colours[v] = new Color(r, g, b, a);
            }
        }
        // Passed by ref because the upload writes the GPU buffer ids into the struct; a copy taken
        // earlier could not be drawn.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private void GroupRepeated()
    {
        // Colour is part of the key because it sits in the material, which is shared by a whole
        // instanced call.
        foreach (var kind in _frame.Moving.GroupBy(static i => (i.Mesh, i.Colour, i.Texture, i.Transparent)))
        {
            if (!_meshes.TryGetValue(kind.Key.Mesh, out var mesh))
                _meshes[kind.Key.Mesh] = mesh = Upload(kind.Key.Mesh);
            var group = new Repeated(mesh, MaterialFor(_shader, kind.Key.Colour, kind.Key.Texture), kind.Key.Transparent);
            // Only the matrix for the GPU is transposed; the bounds are computed with the
            // System.Numerics layout.
            group.All.AddRange(kind.Select(static i => (Matrix4x4.Transpose(i.World), i.Mesh.LocalBounds.Transformed(i.World))));
            // Sized for the case where every instance is in view, so DrawSolids can fill it
            // without checking or allocating.
            group.Visible = new Matrix4x4[group.All.Count];
            _repeated.Add(group);
        }
    }

    /// <summary>
    /// A merge of one item at the identity, in white, keeps the vertices in model space and leaves
    /// the colour to the material.
    /// </summary>
    private static Mesh Upload(MeshData data) => Merge([new BudgetSnapshot.Item(data, Matrix4x4.Identity, Colour.White, null, false)], data.VertexCount);

    private RaylibMaterial MaterialFor(Shader shader, Colour colour, ProceduralTexture? texture)
    {
        // The shader id belongs in the key: a merged mesh and a repeated model may share colour
        // and texture but need different shaders.
        if (_materials.TryGetValue((colour, texture, shader.Id), out var material))
            return material;
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        var (r, g, b, a) = colour.ToBytes();
        // Maps is a pointer, so this writes to native memory that every copy of the struct shares;
        // Dispose frees it. Without a texture the albedo map keeps raylib's default white one.
        material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(r, g, b, a);
        if (texture is not null)
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = TextureFor(texture);
        return _materials[(colour, texture, shader.Id)] = material;
    }

    private Texture2D TextureFor(ProceduralTexture texture)
    {
        if (_textures.TryGetValue(texture, out var gpu))
            return gpu;
        var pixels = texture.Pixels;
        var image = Raylib.GenImageColor(texture.Size, texture.Size, Color.White);
        // Overwrites the generated image in place. It holds four bytes per pixel, so Pixels may be
        // at most Size * Size * 4 bytes long, 16,384 for a size of 64.
        pixels.CopyTo(new Span<byte>(image.Data, pixels.Length));
        gpu = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Comes before the filter is set, since raylib picks a mipmapped filter only if the
        // texture already has mipmaps. Passed by ref so that their count is recorded.
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        return _textures[texture] = gpu;
    }

    /// <summary>
    /// Uniform values stay with the shader program, so setting them once per shader is enough for
    /// all later frames.
    /// </summary>
    private void SetLight(Shader shader, BudgetSnapshot.Air air)
    {
        void Set<T>(string name, T value, ShaderUniformDataType type) where T : unmanaged =>
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, type);
        Set("viewPos", _frame.Eye, ShaderUniformDataType.Vec3);
        Set("ambient", air.Ambient, ShaderUniformDataType.Vec3);
        Set("sunDirection", air.SunDirection, ShaderUniformDataType.Vec3);
        Set("sunColour", air.SunColour, ShaderUniformDataType.Vec3);
        Set("fogColour", air.FogColour, ShaderUniformDataType.Vec3);
        Set("fogParams", air.Fog, ShaderUniformDataType.Vec4);
        Set("pointCount", air.Points.Count, ShaderUniformDataType.Int);
        if (air.Points.Count == 0)
            return;
        // The three arrays run in parallel, entry i of each describing light i. Fragment declares
        // room for eight, so the snapshot must not carry more.
        Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "pointPositions"), air.Points.Select(static p => p.Position).ToArray(), ShaderUniformDataType.Vec3, air.Points.Count);
        Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "pointColours"), air.Points.Select(static p => p.Colour).ToArray(), ShaderUniformDataType.Vec3, air.Points.Count);
        Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "pointRanges"), air.Points.Select(static p => p.Range).ToArray(), ShaderUniformDataType.Float, air.Points.Count);
    }

    public void Dispose()
    {
        foreach (var (mesh, _, _, _) in _merged)
            Raylib.UnloadMesh(mesh);
        foreach (var mesh in _meshes.Values)
            Raylib.UnloadMesh(mesh);
        foreach (var texture in _textures.Values)
            Raylib.UnloadTexture(texture);
        // Frees only the map arrays. UnloadMaterial would also unload the shader and textures,
        // which several materials share and which are released separately here.
        foreach (var material in _materials.Values)
            Raylib.MemFree(material.Maps);
        Raylib.UnloadTexture(_spot);
        Raylib.UnloadShader(_shader);
        Raylib.UnloadShader(_plain);
    }

    /// <summary>
    /// The instance transform takes the vertex into the world first, and mvp then only has to add
    /// the camera. Normals are left unnormalised, as Fragment does that per pixel.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragNormal = mat3(instanceTransform) * vertexNormal;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor * colDiffuse;
            gl_Position = mvp * world;
        }
        """;

    // The merged city is already in the world, its colours in the vertices.
    private const string PlainVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vertexPosition;
            fragNormal = vertexNormal;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Shared by both vertex shaders. fogParams.x picks the fog: above 1.5 exponential with density
    /// w, above 0.5 linear from y to z, otherwise none; linear fog from 50 to 150 is half strength
    /// at 100. Point lights fade with the square of the remaining range, so at half range a quarter
    /// is left. The small constants keep the divisions from reaching zero.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 sunDirection;
        uniform vec3 sunColour;
        uniform int pointCount;
        uniform vec3 pointPositions[8];
        uniform vec3 pointColours[8];
        uniform float pointRanges[8];
        uniform vec3 fogColour;
        uniform vec4 fogParams;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 light = ambient + sunColour * max(dot(n, -sunDirection), 0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPositions[i] - fragPosition;
                float d = length(toLight);
                float fade = clamp(1.0 - d / pointRanges[i], 0.0, 1.0);
                light += pointColours[i] * max(dot(n, toLight / max(d, 0.0001)), 0.0) * fade * fade;
            }
            float d = length(viewPos - fragPosition);
            float fog = fogParams.x > 1.5 ? 1.0 - exp(-fogParams.w * d) : fogParams.x > 0.5 ? clamp((d - fogParams.y) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0) : 0.0;
            finalColor = vec4(mix(base.rgb * light, fogColour, fog), base.a);
        }
        """;
}
