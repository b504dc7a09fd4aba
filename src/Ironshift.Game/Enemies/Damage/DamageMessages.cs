namespace Ironshift.Game.Enemies.Damage;

/// <summary>The three message names a hit is delivered by, each carrying one amount.</summary>
public static class DamageMessages
{
    public const string Damage = "Damage";
    public const string ReduceEnemyHealth = "ReduceEnemyHealth";
    public const string ReduceEnemyHealthTank = "ReduceEnemyHealthTank";
}
