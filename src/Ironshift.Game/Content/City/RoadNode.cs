using System.Numerics;

namespace Ironshift.Game.Content.City;

/// <summary>
/// A point on a street's centre line that traffic drives between. <see cref="Previous"/> and <see cref="Next"/> index
/// the neighbouring nodes along the street (-1 at its ends); cars keep <see cref="LaneWidth"/> to the right of the line.
/// </summary>
public sealed record RoadNode(int Index, Vector3 Position, int Previous, int Next, float LaneWidth, string Mode);
