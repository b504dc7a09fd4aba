using Ironshift.Platform.Core;

namespace Ironshift.Game.World.Flying;

/// <summary>A flying-enemy spawn point on a route; it holds at most one live flyer at a time.</summary>
public sealed class WayPointData : Behaviour
{
    public bool containsEnemy;
}
