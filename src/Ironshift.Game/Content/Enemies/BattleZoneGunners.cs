using System.Numerics;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Enemies;

/// <summary>
/// The battle zone's gunners until the city's population spawner stands them in: one group of open-world gunners
/// for each spawn point the zone may start from, and only the group round the player's start is switched on.
/// </summary>
public sealed class BattleZoneGunners : Behaviour
{
    protected override void OnStart()
    {
        if (GameManager.instance?.activePlayer is not { } player || Object.ChildCount == 0)
            return;
        var nearest = Enumerable.Range(0, Object.ChildCount).Select(Object.GetChild)
            .MinBy(zone => Vector3.DistanceSquared(zone.Transform.Position, player.Transform.Position));
        nearest?.SetActive(true);
    }
}
