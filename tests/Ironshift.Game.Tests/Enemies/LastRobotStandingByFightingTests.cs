using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Enemies.Ranged;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.Tests.Mission;
using Ironshift.Game.Tests.Player;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Navigation;

namespace Ironshift.Game.Tests.Enemies;

public sealed class LastRobotStandingByFightingTests : IDisposable
{
    private const float StrikeRange = 9f;

    private Vector3 _last;
    private int _sidestep;

    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);


    public void Dispose() => _host.Dispose();

    [Fact]
    public void Level_1_places_its_rivals_and_is_won_with_rank_1_by_downing_them_all_with_power_1()
    {
        // The arena's two shots play through; then the instruction panel's OK starts the match.
        var mission = _host.OpenMission(Modes.LastRobotStanding, level: 1);
        var rivals = Rivals().ToList();
        Assert.Equal(mission.levelStatsRef!.totalKills, rivals.Count);
        Assert.All(rivals, r => Assert.Contains(r.Object.Find("Name Tag")!.GetComponent<EnemyName>()!.TextName!.Content, Ironshift.Game.Content.Enemies.MachineBuilder.RivalNames));
        var alive = new List<int> { mission.aliveEnemies };

        for (var t = 0f; t < 600f && !mission.gameOver && Rivals().Any(); t += 0.1f)
        {
            PlayerHands.ContinueAfterAdBreak(_host);
            FightNearest(mission);
            // The count follows the real deaths: the rivals still standing and the player.
            Assert.Equal(Rivals().Count() + 1, mission.aliveEnemies);
            if (mission.aliveEnemies != alive[^1])
                alive.Add(mission.aliveEnemies);
        }
        PlayerHands.LetGo(_host);

        Assert.False(Rivals().Any(), $"{Rivals().Count()} rivals left, player health {mission.playerHealth} at {mission.activePlayer!.Transform.Position}: " + string.Join("; ", Rivals().Select(r => $"{r.Transform.Position} h{r.enemyHealth} t{r.Object.GetComponent<EnemyRobotShooter>()!.isTarget} d{r.Object.GetComponent<EnemyRobotShooter>()!.distance}")));
        Assert.Equal(rivals.Count + 1, alive[0]);
        Assert.Equal(1, alive[^1]);
        Assert.Equal(alive.OrderDescending(), alive);
        Assert.Equal("Total Alive: 1", UIManager.instance!.totalAliveText!.Content);
        Assert.Equal(1, mission.currentRank);
        _host.Advance(10f);
        Assert.True(UIManager.instance!.rankScreen!.ActiveInHierarchy);
    }

    private IEnumerable<EnemyFireGroundedRobot> Rivals() =>
        _host.Scene.FindComponents<EnemyFireGroundedRobot>().Where(static r => !r.IsRemoved && !r.isDead);

    // What a player does: turn the stick towards the nearest rival, and once close press the power key.
    private void FightNearest(GameManager mission)
    {
        var robot = mission.activePlayer!.Transform;
        var target = Rivals().OrderBy(r => Vector3.DistanceSquared(r.Transform.Position, robot.Position)).FirstOrDefault();
        if (target is null)
            return;
        var to = target.Transform.Position - robot.Position;
        to.Y = 0f;
        if (to.Length() <= StrikeRange)
        {
            PlayerHands.StrikeWithPower1(_host);
            return;
        }
        var wish = Vector3.Normalize((WayRound(robot.Position, target.Transform.Position) - robot.Position) with { Y = 0f });
        // Caught on a corner, a player steps aside for a moment before heading on.
        if (Vector3.Distance(robot.Position, _last) < 0.05f)
            _sidestep = 6;
        _last = robot.Position;
        if (_sidestep-- > 0)
            wish = Vector3.Normalize(Vector3.Cross(wish, Vector3.UnitY) - (wish * 0.5f));
        PlayerHands.RunTowards(_host, robot, wish);
    }

    // A player walks round the blocks, not into them: the next bend of the street route to the rival.
    private Vector3 WayRound(Vector3 start, Vector3 end)
    {
        var path = new NavPath();
        var ground = start with { Y = 0f };
        if (!_host.Scene.GetSystem<NavigationSurface>().CalculatePath(ground, end, path))
            return end;
        return path.Corners.FirstOrDefault(c => Vector3.Distance(c with { Y = 0f }, ground) > 1.5f, end) with { Y = start.Y };
    }

}
