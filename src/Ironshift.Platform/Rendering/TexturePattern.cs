namespace Ironshift.Platform.Rendering;

/// <summary>The kinds of picture <see cref="ProceduralTexture"/> can make.</summary>
public enum TexturePattern
{
    /// <summary>Squares of the two colours.</summary>
    Checker,

    /// <summary>Horizontal bands of the two colours.</summary>
    Stripes,

    /// <summary>A facade: a grid of lit and dark windows (second colour, some lit) on a wall (first colour).</summary>
    Windows,

    /// <summary>Smooth value noise blending the two colours.</summary>
    Noise,

    /// <summary>A soft round spot fading to clear at its edge; particles use it.</summary>
    SoftDot,
}
