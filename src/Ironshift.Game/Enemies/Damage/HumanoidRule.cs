namespace Ironshift.Game.Enemies.Damage;

/// <summary>
/// Humanoid enemies (gunners, creature shooters, package-driven enemies, zombies) lose a tenth of a hit plus 2.5;
/// brutes, vehicles, drones, turrets, robots and tanks lose the whole amount.
/// </summary>
public static class HumanoidRule
{
    public static float HealthLost(float amount) => amount / 10f + 2.5f;
}
