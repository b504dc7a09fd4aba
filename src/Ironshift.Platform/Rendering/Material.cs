using System.Numerics;

namespace Ironshift.Platform.Rendering;

/// <summary>How a surface looks: colour and alpha, an optional generated texture, emission and transparency. Renderers share materials.</summary>
public sealed class Material
{
    private Colour _colour = Colour.White;
    private ProceduralTexture? _texture;
    private Vector2 _textureScale = Vector2.One;
    private Vector2 _textureOffset;
    private Colour _emission = Colour.Black;
    private bool _transparent;

    public Material()
    {
    }

    public Material(Colour colour, ProceduralTexture? texture = null)
    {
        _colour = colour;
        _texture = texture;
    }

    public string Name { get; set; } = "Material";

    /// <summary>Tint and alpha; the texture, if any, is multiplied by it.</summary>
    public Colour Colour
    {
        get => _colour;
        set => Set(ref _colour, value);
    }

    public ProceduralTexture? Texture
    {
        get => _texture;
        set => Set(ref _texture, value);
    }

    /// <summary>How often the texture repeats across the surface.</summary>
    public Vector2 TextureScale
    {
        get => _textureScale;
        set => Set(ref _textureScale, value);
    }

    /// <summary>Shifts the texture across the surface (moving water, scrolling signs).</summary>
    public Vector2 TextureOffset
    {
        get => _textureOffset;
        set => Set(ref _textureOffset, value);
    }

    /// <summary>Light the surface gives off whatever the lights; black for none.</summary>
    public Colour Emission
    {
        get => _emission;
        set => Set(ref _emission, value);
    }

    /// <summary>Drawn after the opaque surfaces and blended by alpha; on by itself when alpha is below 1.</summary>
    public bool Transparent
    {
        get => _transparent || _colour.A < 0.999f;
        set => Set(ref _transparent, value);
    }

    /// <summary>Bumped on every change, so merged static geometry knows to rebuild.</summary>
    public int Version { get; private set; }

    /// <summary>A copy that can be changed without touching the renderers that share this one.</summary>
    public Material Clone()
    {
        var copy = (Material)MemberwiseClone();
        copy.Version = 0;
        return copy;
    }

    public override string ToString() => Name;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Version++;
    }
}
