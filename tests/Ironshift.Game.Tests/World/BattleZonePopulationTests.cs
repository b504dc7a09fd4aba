/*
 * Plays ten minutes of a battle zone mission and checks the population's live counts against their
 * caps on each turn. FightNearest steers the robot to the closest living enemy and strikes once it
 * is near, which keeps places being freed and refilled. The highest counts seen are kept so that
 * the end of the test can show the caps were really approached.
 */
using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Enemies.ThirdPerson;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.Tests.Mission;
using Ironshift.Game.Tests.Player;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.World;

public sealed class BattleZonePopulationTests : IDisposable
{
    private const float StrikeRange = 9f;

    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Ten_minutes_of_fighting_in_the_battle_zone_keep_every_live_count_between_zero_and_its_cap()
    {
        var mission = _host.OpenMission(Modes.BattleZone, level: 1);
        var population = AIContoller.manager!;
        var highest = (Vehicles: 0, Enemies: 0);

        // The variable t just counts about 6000 turns. The loop does not advance the host itself
        // but leaves that to the calls it makes.
        for (var t = 0f; t < 600f; t += 0.1f)
        {
            PlayerHands.ContinueAfterAdBreak(_host);
            FightNearest(mission);
            Assert.InRange(population.currentVehicles, 0, population.maxVehicles);
            Assert.InRange(population.currentHumans, 0, population.maxHumans);
            Assert.InRange(population.currentEnemies, 0, population.maxEnimes);
            // This counts living bodies in the scene, independently of currentEnemies, so a
            // counter that drifted too low could not hide a crowd above the cap.
            Assert.True(_host.Scene.FindComponents<Enemy_Controller>().Count(g => !g.IsRemoved && !g.IsDead) <= population.maxEnimes);
            highest = (Math.Max(highest.Vehicles, population.currentVehicles), Math.Max(highest.Enemies, population.currentEnemies));
        }
        PlayerHands.LetGo(_host);

        // The streets fill to their cap; the enemies come on as fast as the robot strikes them down.
        Assert.Equal(population.maxVehicles, highest.Vehicles);
        // Half the cap is an integer division, so a cap of 5 would ask for 2.
        Assert.True(highest.Enemies >= population.maxEnimes / 2, $"at most {highest.Enemies} enemies at once");
        // More arrivals than three times the cap are possible only if the dead give their places
        // back.
        Assert.True(mission.totalEnemiesSpawned > 3 * population.maxEnimes, $"only {mission.totalEnemiesSpawned} enemies came in ten minutes");
    }

    // The stick towards the nearest gunner or wrapped enemy, the power key once close.
    private void FightNearest(GameManager mission)
    {
        var robot = mission.activePlayer!.Transform;
        var gunners = _host.Scene.FindComponents<Gunner>().Where(static g => !g.IsRemoved && !g.IsDead).Select(static g => g.Transform);
        var wrapped = _host.Scene.FindComponents<EnemyControllerWrap>().Where(static w => !w.IsRemoved && !w.Death).Select(static w => w.Transform);
        // Squared distance gives the same order without a square root. MinBy returns null for an
        // empty sequence, which leads to the branch that lets go of the controls and waits.
        var target = gunners.Concat(wrapped).MinBy(t => Vector3.DistanceSquared(t.Position, robot.Position));
        if (target is null)
        {
            PlayerHands.LetGo(_host);
            _host.Advance(0.1f);
            return;
        }
        // Height is dropped so that range and heading are measured on the ground. A zero-length
        // vector falls within StrikeRange, so Normalize is not reached with one.
        var to = (target.Position - robot.Position) with { Y = 0f };
        if (to.Length() <= StrikeRange)
            PlayerHands.StrikeWithPower1(_host);
        else
            PlayerHands.RunTowards(_host, robot, Vector3.Normalize(to));
    }
}
