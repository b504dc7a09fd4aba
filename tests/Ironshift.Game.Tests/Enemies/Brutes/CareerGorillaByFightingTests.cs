/*
 * Plays career level 5 from start to result screen using only key input, to show that the gorilla
 * is called, can be beaten and completes the level. The test loop calls Fight until the mission is
 * complete; Fight picks a target, and Close either runs towards it or strikes. Each of these calls
 * also advances the host, so game time passes only through the player's actions. The loop keeps
 * the last gorilla seen for the checks and the failure message.
 */
using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Enemies.Brutes;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.Tests.Mission;
using Ironshift.Game.Tests.Player;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;

namespace Ironshift.Game.Tests.Enemies.Brutes;

public sealed class CareerGorillaByFightingTests : IDisposable
{
    /// <summary>
    /// Both ranges are horizontal distances at which Close stops running and strikes.
    /// </summary>
    private const float StrikeRange = 9f;
    private const float StompRange = 14f;

    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Career_level_5_calls_its_gorilla_near_the_end_and_is_won_once_the_robot_stomps_it_down()
    {
        // Four levels done makes level 5 the next one, and winning it must raise the stored value
        // to 5.
        _host.Store.SetInt(StoreKeys.LevelsDone, 4);
        var mission = _host.OpenMission(Modes.Career, level: 5);
        EnemyController? gorilla = null;

        // t limits the number of rounds, about 4000, and not the game time, since a stomp alone
        // takes more than 0.6 s. Fight returns null when no live gorilla is out, so the last one
        // seen is kept.
        for (var t = 0f; t < 400f && !mission.gameComplete; t += 0.1f)
            gorilla = Fight(mission) ?? gorilla;
        PlayerHands.LetGo(_host);

        Assert.NotNull(gorilla);
        Assert.True(mission.gameComplete, $"{mission.enemyCounter} of {mission.levelStatsRef!.totalKills} down, {mission.totalGorillaKilled} gorilla, its health {gorilla?.HP} at {gorilla?.distance:F1}, player {mission.playerHealth} over {mission.gameOver}");
        Assert.Equal(1, mission.totalGorillaKilled);
        Assert.True(mission.gorillaPlayedOnce);
        // Gives the result screen time to appear after the win.
        _host.Advance(40f);
        Assert.True(_host.FindByPath("ResultCanvas/gameWinScreen")!.ActiveInHierarchy);
        Assert.Equal(5, _host.Store.GetInt(StoreKeys.LevelsDone));
    }

    // What a player does: stomp the gorilla once it is out, else run at the nearest gunner and strike with power 1.
    private EnemyController? Fight(GameManager mission)
    {
        var robot = mission.activePlayer!.Transform;
        // Inactive objects and dead brutes are skipped, so a fallen gorilla no longer draws the
        // robot away from the gunners.
        var brute = _host.Scene.FindComponents<EnemyController>().FirstOrDefault(b => b.Object.ActiveInHierarchy && !b.death);
        if (brute is not null)
        {
            Close(robot, brute.Transform.Position, StompRange, Stomp);
            return brute;
        }
        var gunner = _host.Scene.FindComponents<Enemy_Controller>()
            .Where(g => !g.IsRemoved && !g.IsDead)
            .OrderBy(g => Vector3.DistanceSquared(g.Transform.Position, robot.Position))
            .FirstOrDefault();
        // With nobody to fight, the keys are released so the robot does not run on, and time still
        // advances so that new enemies can arrive.
        if (gunner is null)
        {
            PlayerHands.LetGo(_host);
            _host.Advance(0.1f);
            return null;
        }
        Close(robot, gunner.Transform.Position, StrikeRange, () => PlayerHands.StrikeWithPower1(_host));
        return null;
    }

    private void Close(Transform robot, Vector3 target, float range, Action strike)
    {
        var to = target - robot.Position;
        // Height is ignored, so a tall target or uneven ground changes neither the range nor the
        // running direction.
        to.Y = 0f;
        if (to.Length() <= range)
            strike();
        else
            PlayerHands.RunTowards(_host, robot, Vector3.Normalize(to));
    }

    private void Stomp()
    {
        // Running stops first. The key is then held for one frame, so the game sees the press
        // before it is released.
        PlayerHands.LetGo(_host);
        _host.Press(Key.G);
        _host.Step();
        _host.Release(Key.G);
        // A stomp takes a moment to land; the player lets it before pressing again.
        _host.Advance(0.6f);
    }
}
