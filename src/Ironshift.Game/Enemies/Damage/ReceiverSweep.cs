using Ironshift.Game.Progress;
using Ironshift.Game.World.People;
using Ironshift.Platform.Core;
using static Ironshift.Game.Enemies.Damage.ReceiverKinds;

namespace Ironshift.Game.Enemies.Damage;

/// <summary>
/// The fixed, ordered receiver tests the player's heavy attacks apply to each object they reach. Every row runs
/// on its own, so one enemy can be hit by several rows and by each of its colliders.
/// </summary>
public static class ReceiverSweep
{
    private const string Health = DamageMessages.ReduceEnemyHealth;
    private const string Hit = DamageMessages.Damage;
    private const string TankHit = DamageMessages.ReduceEnemyHealthTank;

    private static readonly Reach[] _everywhere = [Reach.Own, Reach.OnOrAbove, Reach.OnOrBelow];

    /// <summary>The robot's area blow.</summary>
    public static IReadOnlyList<ReceiverRow> AreaBlow { get; } =
    [
        ReceiverRow.Fixed(CarDamage, Reach.Own, Health, 1e6f, Tags.Vehicle),
        ReceiverRow.Fixed(EnemyTank, Reach.Own, TankHit, 1e6f, Tags.EnemyTank),
        ReceiverRow.Fixed(CarDamage, Reach.OnOrAbove, Health, 1e6f),
        ReceiverRow.Fixed(Enemy_Controller, Reach.OnOrAbove, Hit, 1e5f),
        ReceiverRow.Fixed(Enemy_Controller, Reach.OnOrBelow, Hit, 1e6f),
        ReceiverRow.Fixed(CarDamage, Reach.OnOrAbove, Health, 1e7f),
        ReceiverRow.Fixed(EnemyFireGrounded, Reach.Own, Health, 1e5f),
        .. Everywhere(EnemyControllerWrap, Hit, _ => 1e10f),
        .. Everywhere(ZombieAI, Hit, _ => 1e5f),
        ReceiverRow.Fixed(EnemyFireGroundedRobot, Reach.Own, Health, 1e4f),
        .. Everywhere(EnemyController, Hit, GiantRule.Amount),
    ];

    /// <summary>The stomp: the area blow without the ranged robots.</summary>
    public static IReadOnlyList<ReceiverRow> Stomp { get; } = [.. AreaBlow.Where(r => r.Kind != EnemyFireGroundedRobot)];

    /// <summary>An attack collider's contact: <paramref name="vehicleDamage"/> for cars, fixed amounts for the rest, no brutes or ranged robots.</summary>
    public static IReadOnlyList<ReceiverRow> Combat(float vehicleDamage) =>
    [
        .. Contact(vehicleDamage),
        .. Everywhere(EnemyControllerWrap, Hit, _ => 1e10f),
        .. Everywhere(ZombieAI, Hit, _ => 1e5f),
    ];

    /// <summary>
    /// The supersonic shockwave: contact amounts, then package-driven enemies thrown and finished a moment later,
    /// brutes by the giant rule and zombies.
    /// </summary>
    public static IReadOnlyList<ReceiverRow> Shockwave(float vehicleDamage) =>
    [
        .. Contact(vehicleDamage),
        ReceiverRow.Fixed(EnemyControllerWrap, Reach.Own, Hit, 1e7f) with { DelayedKill = true },
        ReceiverRow.Fixed(EnemyControllerWrap, Reach.OnOrAbove, Hit, 1e7f) with { DelayedKill = true },
        ReceiverRow.Fixed(EnemyControllerWrap, Reach.OnOrBelow, Hit, 1e6f) with { DelayedKill = true },
        .. Everywhere(EnemyController, Hit, GiantRule.Amount),
        .. Everywhere(ZombieAI, Hit, _ => 1e5f),
    ];

    /// <summary>
    /// Runs <paramref name="rows"/> on <paramref name="target"/>: each row that finds its receiver sends it the
    /// row's message, or hands it to <paramref name="delayed"/> for a delayed-kill row. Returns how many rows hit,
    /// and adds each receiver hit to <paramref name="hits"/>.
    /// </summary>
    public static int Apply(SceneObject target, IReadOnlyList<ReceiverRow> rows, ICollection<Behaviour>? hits = null, Action<ReceiverRow, Behaviour>? delayed = null)
    {
        var count = 0;
        var at = target.Transform.Position;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (target.IsRemoved)
                break;
            if (row.Tag is { } tag && !target.CompareTag(tag))
                continue;
            if (ReceiverLookup.Find(target, row.Kind, row.Reach) is not { } receiver)
                continue;
            count++;
            if (hits is not null && !hits.Contains(receiver))
                hits.Add(receiver);
            if (row.DelayedKill && delayed is not null)
                delayed(row, receiver);
            else
                Deliver(row, receiver);
        }
        if (count > 0)
            Commotion.Raise(target.Scene.Host, at, Commotion.Blow);
        return count;
    }

    /// <summary>Sends the row's message with its amount to the receiver's object.</summary>
    public static void Deliver(ReceiverRow row, Behaviour receiver)
    {
        if (receiver.Exists())
            receiver.Object.SendMessage(row.Message, row.Amount(receiver));
    }

    private static IEnumerable<ReceiverRow> Contact(float vehicleDamage) =>
    [
        ReceiverRow.Fixed(CarDamage, Reach.Own, Health, vehicleDamage, Tags.Vehicle),
        ReceiverRow.Fixed(EnemyTank, Reach.Own, TankHit, 1e4f, Tags.EnemyTank),
        ReceiverRow.Fixed(CarDamage, Reach.OnOrAbove, Health, vehicleDamage),
        ReceiverRow.Fixed(Enemy_Controller, Reach.OnOrAbove, Hit, 1000f),
        ReceiverRow.Fixed(Enemy_Controller, Reach.OnOrBelow, Hit, 1000f),
        ReceiverRow.Fixed(CarDamage, Reach.OnOrAbove, Health, vehicleDamage),
        ReceiverRow.Fixed(EnemyFireGrounded, Reach.Own, Health, 200f),
    ];

    private static IEnumerable<ReceiverRow> Everywhere(string kind, string message, Func<Behaviour, float> amount) =>
        _everywhere.Select(reach => new ReceiverRow(kind, reach, message, amount));
}
