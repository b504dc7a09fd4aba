/*
 * Plays the first zombie level through to its win screen by working the player's controls, without
 * calling any damage code. The test loop calls FightNearest once a pass, which picks one action
 * from the current positions: strike, run to a zombie, or return to the start. The mission's own
 * fields decide when the loop ends and are then checked against the wave sizes and the stored
 * profile.
 */
using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Enemies.Zombies;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.Tests.Mission;
using Ironshift.Game.Tests.Player;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Enemies.Zombies;

public sealed class ZombieModeByFightingTests : IDisposable
{
    private const float StrikeRange = 9f;

    /// <summary>
    /// Has to be set before the first FightNearest call, which steers back to it when no zombie is
    /// alive.
    /// </summary>
    private Vector3 _start;

    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Zombie_mode_level_1_is_won_by_striking_down_both_waves_the_spawner_lets_out()
    {
        var mission = _host.OpenMission(Modes.Zombie, level: 1);
        _start = mission.activePlayer!.Transform.Position;
        var firstWaveDone = false;

        // t grows by 0.1 a pass, so the loop ends after about 3000 passes even if the level is
        // never decided.
        for (var t = 0f; t < 300f && !mission.gameComplete && !mission.gameOver; t += 0.1f)
        {
            FightNearest(mission);
            // The pause between waves is passing, as the spawner opens again for the second, so it
            // is latched when seen.
            firstWaveDone |= mission.enemyCounter == mission.zombieWave1 && !mission.spawnEnemies;
        }
        PlayerHands.LetGo(_host);

        Assert.True(firstWaveDone, "the spawner paused between the waves");
        Assert.True(mission.gameComplete, $"{mission.enemyCounter} of {mission.totalZombies} zombies down, health {mission.playerHealth}, {mission.totalEnemiesSpawned} out, gate {mission.spawnEnemies}, robot at {mission.activePlayer!.Transform.Position}, zombies at "
            + string.Join(", ", _host.Scene.FindComponents<ZombieAI>().Where(z => !z.IsRemoved).Select(z => $"{z.Transform.Position} dead {z.Death}")));
        Assert.Equal((4, 6, 10), (mission.zombieWave1, mission.zombieWave2, mission.enemyCounter));
        Assert.Equal(10, _host.Store.GetInt(StoreKeys.TotalKills));
        _host.Advance(40f);
        Assert.True(_host.FindByPath("ResultCanvas/gameWinScreen")!.ActiveInHierarchy);
    }

    // What a player does: turn the stick towards the nearest zombie, and once close press the power key; with none
    // about, head back to where the level began, near the open square the dead come out of.
    private void FightNearest(GameManager mission)
    {
        var robot = mission.activePlayer!.Transform;
        // Dead zombies stay in the scene for a while, so they are skipped or the robot would keep
        // striking bodies.
        var target = _host.Scene.FindComponents<ZombieAI>()
            .Where(z => !z.IsRemoved && !z.Death)
            .OrderBy(z => Vector3.DistanceSquared(z.Transform.Position, robot.Position))
            .FirstOrDefault();
        if (target is null)
        {
            var back = (_start - robot.Position) with { Y = 0f };
            // Being longer than StrikeRange also means the vector is not zero, so Normalize is
            // well defined.
            if (back.Length() > StrikeRange)
                PlayerHands.RunTowards(_host, robot, Vector3.Normalize(back));
            else
            {
                PlayerHands.LetGo(_host);
                // Time has to move here too, or the loop would use up its passes without the next
                // zombie coming out.
                _host.Advance(0.1f);
            }
            return;
        }
        var to = target.Transform.Position - robot.Position;
        to.Y = 0f;
        if (to.Length() <= StrikeRange)
        {
            PlayerHands.StrikeWithPower1(_host);
            return;
        }
        PlayerHands.RunTowards(_host, robot, Vector3.Normalize(to));
    }
}
