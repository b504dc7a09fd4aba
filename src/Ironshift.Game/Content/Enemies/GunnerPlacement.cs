using System.Numerics;

namespace Ironshift.Game.Content.Enemies;

/// <summary>One gunner a level places: what it is, where it stands, which way it faces (degrees about Y).</summary>
public readonly record struct GunnerPlacement(GunnerKind Kind, Vector3 Position, float Yaw);
