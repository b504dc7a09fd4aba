using System.Numerics;

namespace Ironshift.Platform.Navigation;

/// <summary>A box that cuts walkable ground away (a building, a stretch of water): centre, full size and turn about Y in degrees.</summary>
public readonly record struct NavBox(Vector3 Center, Vector3 Size, float YawDegrees = 0f);
