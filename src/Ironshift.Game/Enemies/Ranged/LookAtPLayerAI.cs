/*
 * Each frame the distance to the active player form decides both whether the waypoint mover runs
 * and whether the flyer turns.
 */
using System.Numerics;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Waypoints;

namespace Ironshift.Game.Enemies.Ranged;

/// <summary>A flyer on a waypoint route that stops and turns to the player once within range, and flies on beyond it.</summary>
public sealed class LookAtPLayerAI : Behaviour
{
    [Optional("the current player form, taken again every frame")]
    public SceneObject? player;

    public float distance;
    public float range = 30f;

    [Optional("looked up on the flyer on creation")]
    public WaypointMover? waypointMover;

    protected override void OnCreate() => waypointMover ??= GetComponent<WaypointMover>();

    protected override void OnUpdate()
    {
        player = GameManager.instance?.activePlayer;
        // With no form the mover keeps its last state, so a stopped flyer stays stopped.
        if (player is null)
            return;
        distance = Vector3.Distance(Transform.Position, player.Transform.Position);
        var near = distance <= range;
        // Written every frame, so this overrides any other code that switches the mover.
        if (waypointMover is not null)
            waypointMover.Enabled = !near;
        // Within 0.001 units (squared, 1e-6) there is no usable direction, so the rotation stays.
        if (near && player.Transform.Position - Transform.Position is var to && to.LengthSquared() > 1e-6f)
            Transform.Rotation = Transform.LookRotation(to, Vector3.UnitY);
    }
}
