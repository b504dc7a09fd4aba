using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Ranged;

/// <summary>The patrol points a walking robot wanders between.</summary>
public sealed class RobotWayPoints
{
    public List<SceneObject> wP = [];
}
