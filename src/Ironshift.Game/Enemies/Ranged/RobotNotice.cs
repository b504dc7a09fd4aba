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
    // Looked up when needed: the robot's decisions are wired after its volumes are built.
    private EnemyRobotShooter? Robot => GetComponentOnOrAbove<EnemyRobotShooter>();

    protected override void OnTriggerEnter(Contact contact)
    {
        if (!contact.Other.CompareTag(Tags.Player) || Robot is not { } robot)
            return;
        robot.Notice(contact.Other);
        if (GetComponent<SphereCollider>() is { } sphere)
            sphere.Enabled = false;
    }

    protected override void OnTriggerExit(Contact contact)
    {
        // Switching the sphere off ends its contacts too; that is not the player walking away.
        if (contact.Other.CompareTag(Tags.Player) && GetComponent<SphereCollider>() is { Enabled: true })
            Robot?.Lose();
    }
}
