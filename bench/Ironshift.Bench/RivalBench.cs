using Ironshift.Game.Content;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Enemies.Ranged;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Bench;

/// <summary>Last robot standing level 10 with all its rivals set on the robot at once, against the same level with none.</summary>
public sealed class RivalBench : Crowd
{
    private const int Level = 10;

    public override string Name => "rivals";

    public override string Label => $"level {Level} rivals";

    public override string EmptyLabel => "no rivals";

    public static void Run(TextWriter output) => CrowdBench.Run(new RivalBench(), output);

    public override void StartMission(GameHost host, bool withCrowd)
    {
        MissionChoices.Apply(host, Modes.LastRobotStanding, Level, 0);
        host.Scenes.LoadImmediately(GameScenes.GamePlay);
        if (!withCrowd)
            GameManager.instance!.levelsLMS!.GetChild(Level - 1).GetComponent<PlacedMachines>()!.placements = [];
    }

    // Every rival is set on the robot at once, so the whole run is the full fight.
    public override void StartFight(GameHost host)
    {
        base.StartFight(host);
        var mission = GameManager.instance!;
        foreach (var rival in host.Scenes.Active!.FindComponents<EnemyRobotShooter>())
            rival.Notice(mission.activePlayer!);
    }

    public override void Check(GameHost host, bool withCrowd)
    {
        var fighting = host.Scenes.Active!.FindComponents<EnemyRobotShooter>().Count(r => r.isTarget);
        if (withCrowd && fighting == 0)
            throw new InvalidOperationException("No rival took on the robot: the bench would measure nothing.");
    }
}
