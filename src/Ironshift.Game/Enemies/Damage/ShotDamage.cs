using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using static Ironshift.Game.Enemies.Damage.ReceiverKinds;

namespace Ironshift.Game.Enemies.Damage;

/// <summary>
/// What a player's shot does to the object it strikes: drones and tanks are looked for above and below it, then
/// either the one receiver the shot's rule names or all three damage messages. Every step runs on its own, so a
/// drone whose receiver sits on the struck object itself is hit by each step that finds it.
/// </summary>
public static class ShotDamage
{
    /// <summary>A weapon projectile: a "Vehicle"-tagged car takes it through its car receiver alone.</summary>
    public static void Weapon(SceneObject target, float amount)
    {
        DronesAndTanks(target, amount);
        Hit(target, DroneDamag, Reach.OnOrBelow, DamageMessages.ReduceEnemyHealth, amount);
        if (target.CompareTag(Tags.Vehicle))
            Hit(target, CarDamage, Reach.OnOrBelow, DamageMessages.ReduceEnemyHealth, amount);
        else
            AllMessages(target, amount);
    }

    /// <summary>A third-person bullet: a drone below the struck object takes it instead of the messages.</summary>
    public static void ThirdPerson(SceneObject target, float amount)
    {
        DronesAndTanks(target, amount);
        if (!Hit(target, DroneDamag, Reach.OnOrBelow, DamageMessages.ReduceEnemyHealth, amount))
            AllMessages(target, amount);
    }

    /// <summary>A shot into a "tpvehicle" trigger reaches the car receiver on it or below.</summary>
    public static void VehicleTrigger(SceneObject target, float amount) =>
        Hit(target, CarDamage, Reach.OnOrBelow, DamageMessages.ReduceEnemyHealth, amount);

    private static void DronesAndTanks(SceneObject target, float amount)
    {
        Hit(target, DroneDamag, Reach.OnOrAbove, DamageMessages.ReduceEnemyHealth, amount);
        Hit(target, EnemyTank, Reach.OnOrBelow, DamageMessages.ReduceEnemyHealthTank, amount);
        Hit(target, EnemyTank, Reach.OnOrAbove, DamageMessages.ReduceEnemyHealthTank, amount);
    }

    private static void AllMessages(SceneObject target, float amount)
    {
        if (target.IsRemoved)
            return;
        target.SendMessage(DamageMessages.ReduceEnemyHealth, amount);
        target.SendMessageUpwards(DamageMessages.Damage, amount);
        target.SendMessage(DamageMessages.ReduceEnemyHealthTank, amount);
    }

    private static bool Hit(SceneObject target, string kind, Reach reach, string message, float amount)
    {
        if (target.IsRemoved || ReceiverLookup.Find(target, kind, reach) is not { } receiver)
            return false;
        ReceiverSweep.Deliver(ReceiverRow.Fixed(kind, reach, message, amount), receiver);
        return true;
    }
}
