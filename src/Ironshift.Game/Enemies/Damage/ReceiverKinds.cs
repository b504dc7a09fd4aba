namespace Ironshift.Game.Enemies.Damage;

/// <summary>
/// The enemy health scripts the player's blows look for, by class name, so a row works for a kind as soon as
/// it lands whatever namespace it lives in.
/// </summary>
public static class ReceiverKinds
{
    public const string CarDamage = "CarDamage";
    public const string DroneDamag = "DroneDamag";
    public const string EnemyTank = "EnemyTank";
    public const string Enemy_Controller = nameof(Gunners.Enemy_Controller);
    public const string EnemyFireGrounded = "EnemyFireGrounded";
    public const string EnemyFireGroundedRobot = "EnemyFireGroundedRobot";
    public const string EnemyControllerWrap = "EnemyControllerWrap";
    public const string ZombieAI = "ZombieAI";
    public const string EnemyController = "EnemyController";

    /// <summary>The brute's flag that makes the heavy blows count for more.</summary>
    public const string GiantFlag = "isGiantEnemy";
}
