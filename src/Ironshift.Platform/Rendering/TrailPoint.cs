using System.Numerics;

namespace Ironshift.Platform.Rendering;

/// <summary>A point a trail passed through, and the game time it did.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);
