namespace Ironshift.Platform.Rendering;

public enum LightKind
{
    /// <summary>A sun: parallel light along the object's forward axis, everywhere.</summary>
    Directional,

    /// <summary>A bulb at the object that fades out at its range.</summary>
    Point,
}
