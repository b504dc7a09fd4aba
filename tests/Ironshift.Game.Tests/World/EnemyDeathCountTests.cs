/*
 * Checks that a death gives back one place in the population's live count, however many fatal hits
 * follow. The constructor sets up an AIContoller that already counts three enemies with its spawn
 * gate open, so an expected figure is three less the deaths. Tests then damage real enemies from
 * the fixture, or call the controller's own methods to test the floor at zero.
 */
using System.Numerics;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Tests.Enemies;
using Ironshift.Game.World.Population;

namespace Ironshift.Game.Tests.World;

public sealed class EnemyDeathCountTests : IDisposable
{
    private readonly GunnerFixture _f = new();
    private readonly AIContoller _population;

    public EnemyDeathCountTests()
    {
        _population = _f.Host.Scene.CreateObject("AIController").AddComponent<AIContoller>(a => (a.showStatus, a.currentEnemies, a.spawn) = (false, 3, true));
        _f.Mission.Mission.activePlayer = _f.Player;
        _f.Player.Transform.Position = new Vector3(0f, 0f, 90f);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Two_fatal_hits_on_a_soldier_or_a_creature_give_one_place_back()
    {
        var soldier = _f.Soldier(new Vector3(5f, 0f, 0f));
        var creature = _f.Creature(new Vector3(-5f, 0f, 0f));

        // The repeated hits must not count: 3 less one soldier and one creature is 1, whereas four
        // counted deaths would drive it down to the floor of 0.
        soldier.Damage(100000f);
        soldier.Damage(100000f);
        creature.Damage(100000f);
        creature.Damage(100000f);

        Assert.Equal(1, _population.currentEnemies);
    }

    [Fact]
    public void A_downed_walking_robot_gives_one_place_back_and_shuts_the_gate_for_ten_seconds()
    {
        var machines = MachineEffects.Build(_f.Host.Scene, _f.Templates);
        var robot = MachineBuilder.RivalRobot(_f.Host.Scene, _f.Host.Scene.CreateObject("Level"), machines, new MachinePlacement(MachineKind.RivalRobot, Vector3.Zero, 0f, []));
        _f.Host.Step();

        robot.eFG!.ReduceEnemyHealth(10000f);
        robot.eFG.ReduceEnemyHealth(10000f);

        Assert.Equal(2, _population.currentEnemies);
        Assert.False(_population.spawn);
        // The two checks fall 0.2 seconds before and 0.2 seconds after the end of KillPause, which
        // leaves room for the length of a step.
        _f.Host.Advance(AIContoller.KillPause - 0.2f);
        Assert.False(_population.spawn);
        _f.Host.Advance(0.4f);
        Assert.True(_population.spawn);
    }

    [Fact]
    public void The_live_count_never_goes_below_zero()
    {
        // The enemy count starts at 0, so a plain decrement would give -1 here.
        _population.currentEnemies = 0;
        _population.EnemyGone();
        _population.VehicleGone();
        _population.HumanGone();

        Assert.Equal((0, 0, 0), (_population.currentEnemies, _population.currentVehicles, _population.currentHumans));
    }
}
