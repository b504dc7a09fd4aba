/*
 * Checks what the sweep tables pay to recording receivers placed on, above or below a touched
 * object. Each test builds a two-object enemy through the Enemy helpers, applies a table to the
 * touched object and compares what the receiver recorded. No contact is simulated: the sweep is
 * called directly, so the result depends on the receiver's class, its place in the hierarchy, the
 * tag and the active state. Several rows of one table can find the same receiver, which is why
 * many expected values are sums.
 */
using Ironshift.Game.Enemies.Damage;
using Ironshift.Game.Tests.Enemies.StandIns;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Enemies;

public sealed class ReceiverSweepTests
{
    /// <summary>
    /// Says where the receiver sits as seen from the touched object, which fixes whether an upward
    /// or a downward lookup can find it.
    /// </summary>
    public enum Where
    {
        OnTouched,
        OnParent,
        OnChild,
    }

    /// <summary>
    /// Stands for a table in the theory data, because attribute arguments must be constants and the
    /// row lists are not.
    /// </summary>
    public enum Table
    {
        AreaBlow,
        Stomp,
        Combat,
        Shockwave,
    }

    /// <summary>
    /// Combat and Shockwave are built from the collider's damage, fixed at 50 here. A car found by
    /// two such Combat rows therefore expects 100.
    /// </summary>
    private static IReadOnlyList<ReceiverRow> Rows(Table table) => table switch
    {
        Table.AreaBlow => ReceiverSweep.AreaBlow,
        Table.Stomp => ReceiverSweep.Stomp,
        Table.Combat => ReceiverSweep.Combat(50f),
        _ => ReceiverSweep.Shockwave(50f),
    };

    /// <summary>An enemy whose receiver sits on, above or below the collider the blow touched.</summary>
    private static (SceneObject Touched, T Receiver) Enemy<T>(HeadlessHost host, Where where, string tag = "Untagged", Action<T>? set = null)
        where T : Recorder, new()
    {
        var receiver = new T();
        // Settings go in before the receiver is attached, so it joins the scene already
        // configured.
        set?.Invoke(receiver);
        var touched = Enemy(host, where, tag, receiver);
        return (touched, receiver);
    }

    private static SceneObject Enemy(HeadlessHost host, Where where, string tag, Recorder receiver)
    {
        var root = host.Scene.CreateObject("Enemy");
        var child = root.CreateChild("Part");
        // The receiver goes on the holder and the sweep starts at the touched object. For OnParent
        // the touched object is the child and the holder the root; OnChild, the last arm, swaps
        // them.
        var (touched, holder) = where switch
        {
            Where.OnTouched => (root, root),
            Where.OnParent => (child, root),
            _ => (root, child),
        };
        // The tag goes on the touched object, not on the holder; the two are the same object only
        // for OnTouched.
        touched.Tag = tag;
        holder.AddComponent(receiver);
        return touched;
    }

    /// <summary>
    /// Each entry gives the receiver class, its place, the table and the summed amount. An expected
    /// 0 pins down a pairing that the table must leave alone.
    /// </summary>
    public static TheoryData<string, Where, Table, float> Amounts => new()
    {
        // Gunners: the blow finds them above (100000) and below (1000000) the collider on their own object.
        { nameof(Enemy_Controller), Where.OnTouched, Table.AreaBlow, 1.1e6f },
        { nameof(Enemy_Controller), Where.OnParent, Table.AreaBlow, 1e5f },
        { nameof(Enemy_Controller), Where.OnChild, Table.AreaBlow, 1e6f },
        { nameof(Enemy_Controller), Where.OnTouched, Table.Combat, 2000f },
        { nameof(Enemy_Controller), Where.OnTouched, Table.Shockwave, 2000f },
        // Cars are found twice above the collider (1000000 then 10000000); contact hits pay the collider's damage.
        { nameof(CarDamage), Where.OnParent, Table.AreaBlow, 1.1e7f },
        { nameof(CarDamage), Where.OnParent, Table.Combat, 100f },
        { nameof(EnemyFireGrounded), Where.OnTouched, Table.AreaBlow, 1e5f },
        { nameof(EnemyFireGrounded), Where.OnParent, Table.AreaBlow, 0f },
        { nameof(EnemyFireGrounded), Where.OnTouched, Table.Combat, 200f },
        // Ranged robots fall to the area blow, never to the stomp or a contact.
        { nameof(EnemyFireGroundedRobot), Where.OnTouched, Table.AreaBlow, 1e4f },
        { nameof(EnemyFireGroundedRobot), Where.OnTouched, Table.Stomp, 0f },
        { nameof(EnemyFireGroundedRobot), Where.OnTouched, Table.Combat, 0f },
        { nameof(ZombieAI), Where.OnTouched, Table.AreaBlow, 3e5f },
        { nameof(ZombieAI), Where.OnChild, Table.Stomp, 1e5f },
        { nameof(ZombieAI), Where.OnParent, Table.Shockwave, 1e5f },
        { nameof(EnemyControllerWrap), Where.OnTouched, Table.AreaBlow, 3e10f },
        { nameof(EnemyControllerWrap), Where.OnParent, Table.Combat, 1e10f },
        // Normal brutes: 25 from each of the three lookups that find one; none from a contact.
        { nameof(EnemyController), Where.OnTouched, Table.AreaBlow, 75f },
        { nameof(EnemyController), Where.OnChild, Table.Stomp, 25f },
        { nameof(EnemyController), Where.OnTouched, Table.Combat, 0f },
        { nameof(EnemyController), Where.OnParent, Table.Shockwave, 25f },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void Each_kind_takes_the_amounts_of_the_rows_that_find_it(string kind, Where where, Table table, float expected)
    {
        using var host = HeadlessHost.ForTest();
        // Turns the name back into a class in Recorder's own namespace. A kind declared elsewhere
        // would resolve to null and make the test throw.
        var receiver = (Recorder)Activator.CreateInstance(typeof(Recorder).Assembly.GetType($"{typeof(Recorder).Namespace}.{kind}")!)!;
        var touched = Enemy(host, where, "Untagged", receiver);

        ReceiverSweep.Apply(touched, Rows(table));

        // The tolerance is a thousandth of the expected value but at least 0.001: 3e10 allows 3e7,
        // where neighbouring floats already lie 2048 apart, while an expected 0 allows only 0.001.
        Assert.Equal(expected, receiver.Total, 1e-3f * MathF.Max(1f, expected));
    }

    [Theory]
    [InlineData(Table.AreaBlow, true, 6000f)]
    [InlineData(Table.AreaBlow, false, 75f)]
    [InlineData(Table.Stomp, true, 6000f)]
    [InlineData(Table.Shockwave, false, 75f)]
    public void A_giant_brute_takes_2000_a_row_and_a_normal_one_25_through_the_damage_message(Table table, bool giant, float expected)
    {
        using var host = HeadlessHost.ForTest();
        var (touched, brute) = Enemy<EnemyController>(host, Where.OnTouched, set: b => b.isGiantEnemy = giant);

        ReceiverSweep.Apply(touched, Rows(table));

        // This check also passes on an empty list, so the total after it is what proves that blows
        // landed: three rows of 2000 or three of 25.
        Assert.All(brute.Taken, t => Assert.Equal("Damage", t.Message));
        Assert.Equal(expected, brute.Total);
    }

    [Theory]
    [InlineData("Vehicle", Table.AreaBlow, 1.2e7f)]
    [InlineData("Untagged", Table.AreaBlow, 1.1e7f)]
    [InlineData("Vehicle", Table.Combat, 150f)]
    public void A_car_tagged_as_a_vehicle_is_also_hit_by_the_tag_row(string tag, Table table, float expected)
    {
        using var host = HeadlessHost.ForTest();
        var (touched, car) = Enemy<CarDamage>(host, Where.OnTouched, tag);

        ReceiverSweep.Apply(touched, Rows(table));

        // The tag row adds its own payment to the class lookups: 1.1e7 grows by 1e6 to 1.2e7 under
        // AreaBlow, and 100 grows by 50 to 150 under Combat.
        Assert.Equal(expected, car.Total);
    }

    [Theory]
    [InlineData(Table.AreaBlow, 1e6f)]
    [InlineData(Table.Combat, 1e4f)]
    public void A_tank_is_reached_only_through_its_tag(Table table, float expected)
    {
        using var host = HeadlessHost.ForTest();
        var (tagged, tank) = Enemy<EnemyTank>(host, Where.OnTouched, "EnemyTank");
        var (untagged, other) = Enemy<EnemyTank>(host, Where.OnTouched);

        ReceiverSweep.Apply(tagged, Rows(table));
        ReceiverSweep.Apply(untagged, Rows(table));

        // Comparing the whole list also proves that a single row reached the tagged tank, while
        // the untagged one differs only in its tag.
        Assert.Equal([("ReduceEnemyHealthTank", expected)], tank.Taken);
        Assert.Empty(other.Taken);
    }

    [Fact]
    public void A_receiver_under_an_inactive_part_is_not_reached_from_above()
    {
        using var host = HeadlessHost.ForTest();
        var (touched, zombie) = Enemy<ZombieAI>(host, Where.OnChild);
        // Switches off the child that holds the receiver; the touched root stays active, so only
        // the downward lookup is affected.
        zombie.Object.SetActive(false);

        ReceiverSweep.Apply(touched, ReceiverSweep.AreaBlow);

        Assert.Empty(zombie.Taken);
    }

    [Fact]
    public void The_shockwave_hands_its_delayed_kills_to_the_dealer_instead_of_hitting_at_once()
    {
        using var host = HeadlessHost.ForTest();
        var (touched, wrap) = Enemy<EnemyControllerWrap>(host, Where.OnTouched);
        var delayed = new List<float>();

        // The callback only notes each amount and applies nothing, so anything in the receiver's
        // own list would be a blow dealt at once.
        ReceiverSweep.Apply(touched, ReceiverSweep.Shockwave(50f), delayed: (row, r) => delayed.Add(row.Amount(r)));

        Assert.Empty(wrap.Taken);
        // The comparison is ordered, so it fixes the sequence of the three delayed rows as well as
        // their amounts.
        Assert.Equal([1e7f, 1e7f, 1e6f], delayed);
    }
}
