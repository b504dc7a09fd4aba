using Ironshift.Game.Content.City;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.People;
using Ironshift.Game.Playtest;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Population;

/// <summary>
/// The gameplay scene's population: the traffic nodes, the templates the city is filled with, the population
/// controller, the list the spawned enemies join, and a spawner on each of the player's cameras.
/// </summary>
public static class CityPopulation
{
    public const string ControllerName = "AIController";
    public const string SpawnedEnemiesName = "Spawned Enemies";

    public static AIContoller Build(Scene scene, CityInfo city, GunnerTemplates gunners, MachineTemplates machines)
    {
        TrafficNodes.Build(scene, city.Roads);
        PavementMap.Build(scene, CityLayout.Default);
        var holder = scene.CreateObject("Population Templates", active: false);
        var enemies = PopulationEnemies.Build(scene, holder, gunners);
        var cheats = PlaytestOptions.Of(scene.Host).Cheats;
        var population = scene.CreateObject(ControllerName).AddComponent<AIContoller>(ai =>
        {
            ai.vehicleTemplates = TrafficCars.Build(scene, holder, machines.TrafficWreck);
            ai.enemyTemplatesMode1 = enemies.Career;
            ai.enemyTemplatesMode2 = enemies.OpenModes;
            ai.enemyTemplatesMode3 = enemies.MinesAndMissiles;
            ai.humanTemplates = PeopleTemplates.Pedestrians(scene);
            ai.maxHumans = PeopleTemplates.CityCrowd;
            ai.zombie = PeopleTemplates.Zombie(scene);
            ai.showStatus = cheats;
            if (cheats)
                ai.statusLines = PopulationStatus.Build(scene);
        });
        var spawned = scene.CreateObject(SpawnedEnemiesName);
        scene.CreateObject("Enemy Spawner").AddComponent<Enemy_Spawner_Custom>(s => s.objective_obj = spawned);
        foreach (var camera in PlayerCameras(scene))
            camera.AddComponent<CreateAI>(c => c.nodeMask = TrafficNodes.Mask);
        return population;
    }

    // Every view the player plays through is a main camera; the cutscenes' cameras are not.
    private static IEnumerable<SceneObject> PlayerCameras(Scene scene) =>
        scene.AllObjects().Where(static o => o.CompareTag(Camera.MainCameraTag) && o.GetComponent<Camera>() is not null).ToArray();
}
