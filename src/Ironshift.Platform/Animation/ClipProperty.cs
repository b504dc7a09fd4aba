namespace Ironshift.Platform.Animation;

/// <summary>Which part of a transform a curve moves.</summary>
public enum ClipProperty
{
    LocalPosition,

    /// <summary>Keys are yaw-pitch-roll degrees (x pitch, y yaw, z roll).</summary>
    LocalRotation,
    LocalScale,
}
