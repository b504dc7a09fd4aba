using Ironshift.Platform.Core;

namespace Ironshift.Platform.Packages.Vehicles;

/// <summary>
/// A point on a street's centre line that traffic drives between. Cars keep half of <see cref="LaneWidth"/> to the
/// right of the line, so the two directions pass each other.
/// </summary>
public sealed class PathNode : Behaviour
{
    [Optional("the first node of a street has none")]
    public PathNode? Previous;

    [Optional("the last node of a street has none")]
    public PathNode? Next;

    public float LaneWidth = 3f;

    /// <summary>A label the scene gives the node (the kind of street it is on).</summary>
    public string Mode = "";

    /// <summary>The node after this one when travelling in a direction (1 along Next, -1 along Previous).</summary>
    public PathNode? Following(int direction) => direction >= 0 ? Next : Previous;
}
