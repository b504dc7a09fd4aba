/*
 * Defines the crowd handed to CrowdBench: the level with up to 30 gunners around the robot's
 * spawn, or with none. StartMission loads the level, clears the population templates and places
 * the gunners. Check throws if a crowd run has no gunner in action, so that it cannot pass as a
 * measurement.
 */
using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;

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
        var scene = host.Scenes.Active!;
        var population = AIContoller.manager!;
        // Read before the templates are replaced by empty arrays, as the gunners are spawned from
        // it.
        var soldiers = population.enemyTemplatesMode1;
        // The bench stands its own crowd; the city's spawner and its traffic stay out of both runs.
        (population.enemyTemplatesMode1, population.vehicleTemplates) = ([], []);
        if (!withCrowd)
            return;
        var spawn = GameManager.instance!.PlayerPosition!.GetChild(2).Transform.Position;
        var surface = scene.GetSystem<NavigationSurface>();
        for (var i = 0; i < Gunners; i++)
        {
            // Steps of 12 degrees, at 30, 38 and 46 m in turn: gunner 4 goes to 48 degrees and 38
            // m.
            var angle = i * MathF.Tau / Gunners;
            var at = spawn + ((30f + (i % 3 * 8f)) * new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)));
            // A spot that yields no surface point is passed over, so fewer than 30 may stand.
            if (surface.SamplePosition(at, 40f, out var point))
                scene.Spawn(soldiers[i % soldiers.Length], point, Quaternion.Identity);
        }
    }

    public override void Check(GameHost host, bool withCrowd)
    {
        // A reloading gunner counts as shooting; one without an animator counts only while
        // reloading.
        var shooting = host.Scenes.Active!.FindComponents<Enemy_Controller>().Count(g => g.reload || g.E_Anim?.GetBool(GunnerParameters.Fire) == true);
        if (withCrowd && shooting == 0)
            throw new InvalidOperationException("No gunner got within range of the robot: the bench would measure nothing.");
    }
}
