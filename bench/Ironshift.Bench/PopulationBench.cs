using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;

namespace Ironshift.Bench;

/// <summary>
/// The battle zone with the city's population at its caps (every traffic car, every live enemy, the pedestrians
/// the city has), against the same city with its spawner given nothing to spawn.
/// </summary>
public sealed class PopulationBench : Crowd
{
    public override string Name => "population";

    public override string Label => "caps full";

    public override string EmptyLabel => "empty city";

    public static void Run(TextWriter output) => CrowdBench.Run(new PopulationBench(), output);

    public override void StartMission(GameHost host, bool withCrowd)
    {
        MissionChoices.Apply(host, Modes.BattleZone, 1, 0);
        host.Scenes.LoadImmediately(GameScenes.GamePlay);
        var population = AIContoller.manager!;
        if (!withCrowd)
        {
            (population.vehicleTemplates, population.humanTemplates) = ([], []);
            (population.enemyTemplatesMode1, population.enemyTemplatesMode2, population.enemyTemplatesMode3) = ([], [], []);
            return;
        }
        // The spawner lets one enemy out every 2 s; the bench starts with the live cap already met.
        var scene = host.Scenes.Active!;
        var spawn = GameManager.instance!.activePlayer!.Transform.Position;
        var surface = scene.GetSystem<NavigationSurface>();
        for (var i = 0; i < population.maxEnimes; i++)
        {
            var angle = i * MathF.Tau / population.maxEnimes;
            if (surface.SamplePosition(spawn + (40f * new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle))), 40f, out var point))
            {
                scene.Spawn(population.enemyTemplatesMode2[i % 2], point, Quaternion.Identity).GetComponent<Enemy_Controller>()!.OpenWorld = true;
                population.currentEnemies++;
            }
        }
    }

    public override void Check(GameHost host, bool withCrowd)
    {
        var population = AIContoller.manager!;
        if (withCrowd && (population.currentVehicles < population.maxVehicles || population.currentEnemies < population.maxEnimes))
            throw new InvalidOperationException($"The caps are not full ({population.currentVehicles} cars, {population.currentEnemies} enemies): the bench would measure less than it says.");
        if (!withCrowd && (population.currentVehicles > 0 || population.currentEnemies > 0))
            throw new InvalidOperationException("The empty city has a population.");
    }
}
