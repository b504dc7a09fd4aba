using Ironshift.Game.Content;
using Ironshift.Game.Content.City;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.Levels;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Bench;

/// <summary>Career level 3 with 30 soldiers chasing and shooting the robot, against the same level with none.</summary>
public sealed class GunnerBench : Crowd
{
    private const int Gunners = 30;

    public override string Name => "gunners";

    public override string Label => $"{Gunners} gunners";

    public override string EmptyLabel => "no enemies";

    public static void Run(TextWriter output) => CrowdBench.Run(new GunnerBench(), output);

    public override void StartMission(GameHost host, bool withCrowd)
    {
        MissionChoices.Apply(host, Modes.Career, 3, 0);
        host.Scenes.LoadImmediately(GameScenes.GamePlay);
        var mission = GameManager.instance!;
        var level = mission.levels!.GetChild(2).GetComponent<PlacedGunners>()!;
        var spawn = mission.PlayerPosition!.GetChild(2).Transform.Position;
        var crowd = LevelTable.Career[2] with { TotalKills = Gunners - LevelEnemies.SpareGunners };
        level.placements = withCrowd
            ? [.. LevelEnemies.ForKills(CityLayout.Default, spawn, crowd).Where(p => p.Kind is GunnerKind.Soldier or GunnerKind.Droid)]
            : [];
    }

    public override void Check(GameHost host, bool withCrowd)
    {
        var shooting = host.Scenes.Active!.FindComponents<Enemy_Controller>().Count(g => g.reload || g.E_Anim?.GetBool(GunnerParameters.Fire) == true);
        if (withCrowd && shooting == 0)
            throw new InvalidOperationException("No gunner got within range of the robot: the bench would measure nothing.");
    }
}
