namespace Ironshift.Platform.Animation;

/// <summary>How a curve runs between its keys.</summary>
public enum CurveInterpolation
{
    Linear,

    /// <summary>A curve through the keys with no corners, easing in and out at the ends.</summary>
    Smooth,
}
