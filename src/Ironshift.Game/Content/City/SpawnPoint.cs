using System.Numerics;

namespace Ironshift.Game.Content.City;

/// <summary>A street-level place to put the player, facing along the street.</summary>
public readonly record struct SpawnPoint(Vector3 Position, Quaternion Rotation);
