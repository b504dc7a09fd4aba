using System.Numerics;

namespace Ironshift.Platform.Navigation;

/// <summary>A flat rectangle of walkable ground: its centre (the ground height is the centre's y), its size along its own X and Z, and its turn about Y in degrees.</summary>
public readonly record struct NavArea(Vector3 Center, Vector2 Size, float YawDegrees = 0f);
