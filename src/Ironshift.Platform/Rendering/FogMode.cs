namespace Ironshift.Platform.Rendering;

public enum FogMode
{
    /// <summary>From clear at the start distance to full at the end distance.</summary>
    Linear,

    /// <summary>Thickens with distance by the density.</summary>
    Exponential,
}
