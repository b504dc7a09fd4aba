using System.Numerics;

namespace Ironshift.Platform.Animation;

/// <summary>A value a curve passes through at a time in seconds from the clip's start.</summary>
public readonly record struct ClipKey(float Time, Vector3 Value);
