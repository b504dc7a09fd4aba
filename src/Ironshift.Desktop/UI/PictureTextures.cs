using Ironshift.Platform.UI;
using Raylib_cs;

namespace Ironshift.Desktop.UI;

/// <summary>Uploads each picture to the GPU once and keeps the texture while the picture is in use.</summary>
internal sealed class PictureTextures : IDisposable
{
    private readonly Dictionary<Picture, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);

    public unsafe Texture2D For(Picture picture)
    {
        if (_textures.TryGetValue(picture, out var texture))
            return texture;
        fixed (byte* pixels = picture.Rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _textures[picture] = texture;
        // The texture is the copy that counts now; the picture paints itself again should it be asked.
        picture.DropPixels();
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}
