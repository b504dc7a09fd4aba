using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;
using Raylib_cs;
using GpuMaterial = Raylib_cs.Material;

namespace Ironshift.Desktop.Rendering;

/// <summary>The GPU copies of our meshes and generated textures, uploaded on first use and kept while they are in use.</summary>
internal sealed unsafe class GpuCache : IDisposable
{
    private readonly Dictionary<MeshData, Mesh> _meshes = new(ReferenceEqualityComparer.Instance);
    // Scenes make their textures afresh on every load; keyed by how they look, a reloaded mission finds the ones
    // already uploaded instead of adding its own for good.
    private readonly Dictionary<TextureLook, Texture2D> _textures = [];
    // Keyed by the GL ids: raylib's Shader struct has no equality of its own, so as a key it is boxed and compared by reflection every frame.
    private readonly Dictionary<(uint Shader, uint Texture), GpuMaterial> _materials = [];

    public Mesh MeshFor(MeshData data)
    {
        if (!_meshes.TryGetValue(data, out var mesh))
            _meshes[data] = mesh = Upload(data);
        return mesh;
    }

    public Texture2D TextureFor(ProceduralTexture texture)
    {
        var look = TextureLook.Of(texture);
        if (!_textures.TryGetValue(look, out var gpu))
            _textures[look] = gpu = Upload(texture);
        return gpu;
    }

    /// <summary>A raylib material drawing with <paramref name="shader"/> and the texture (white when none).</summary>
    public GpuMaterial MaterialFor(Shader shader, ProceduralTexture? texture)
    {
        var textureId = texture is null ? Rlgl.GetTextureIdDefault() : TextureFor(texture).Id;
        if (_materials.TryGetValue((shader.Id, textureId), out var material))
            return material;
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        if (texture is not null)
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = TextureFor(texture);
        _materials[(shader.Id, textureId)] = material;
        return material;
    }

    /// <summary>A mesh of ours as a GPU mesh the caller owns (and unloads).</summary>
    public static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        data.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        data.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        data.Uvs.CopyTo(mesh.TexCoordsAs<Vector2>());
        data.Indices.CopyTo(mesh.IndicesAs<ushort>());
        if (data.HasColours)
        {
            mesh.AllocColors();
            data.Colours.CopyTo(mesh.ColorsAs<uint>());
        }
        Raylib.UploadMesh(ref mesh, false);
        FreeCpuCopies(ref mesh);
        return mesh;
    }

    // Drawing reads the GL buffers; raylib's own copy of the arrays would only be a third copy of every mesh.
    // The indices stay: raylib looks at that pointer to tell an indexed mesh from a plain one.
    private static void FreeCpuCopies(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
    }

    private static Texture2D Upload(ProceduralTexture texture)
    {
        var pixels = texture.Pixels;
        var image = new Image
        {
            Width = texture.Size,
            Height = texture.Size,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Data = Raylib.MemAlloc((uint)pixels.Length),
        };
        pixels.CopyTo(new Span<byte>(image.Data, pixels.Length));
        var gpu = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref gpu);
        // The nearest mip level, filtered: half the texel reads of blending two levels, which a software GL feels on every pixel.
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
            Raylib.UnloadMesh(mesh);
        foreach (var texture in _textures.Values)
            Raylib.UnloadTexture(texture);
        // The shaders and textures are freed on their own; only the map tables belong to the materials.
        foreach (var material in _materials.Values)
            Raylib.MemFree(material.Maps);
        _meshes.Clear();
        _textures.Clear();
        _materials.Clear();
    }

    // A procedural texture's pixels follow from these alone.
    private readonly record struct TextureLook(TexturePattern Pattern, Colour First, Colour Second, int Cells, int Size, int Seed)
    {
        public static TextureLook Of(ProceduralTexture texture) =>
            new(texture.Pattern, texture.First, texture.Second, texture.Cells, texture.Size, texture.Seed);
    }
}
