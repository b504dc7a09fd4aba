using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Enemies.Ranged;

/// <summary>
/// The walking robot's notice volume, on a child of its own so the player's shots meet the robot's body and not this
/// wide sphere: the first player form inside is noticed once, and the sphere goes off.
/// </summary>
public sealed class RobotNotice : Behaviour
{
    private EnemyRobotShooter? _robot;

    protected override void OnCreate() => _robot = GetComponentOnOrAbove<EnemyRobotShooter>();

    protected override void OnTriggerEnter(Contact contact)
    {
        if (!contact.Other.CompareTag(Tags.Player) || _robot is null)
            return;
        _robot.Notice(contact.Other);
        if (GetComponent<SphereCollider>() is { } sphere)
            sphere.Enabled = false;
    }

    protected override void OnTriggerExit(Contact contact)
    {
        if (contact.Other.CompareTag(Tags.Player))
            _robot?.Lose();
    }
}
