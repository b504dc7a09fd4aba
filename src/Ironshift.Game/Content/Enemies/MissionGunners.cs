using System.Diagnostics;
using Ironshift.Game.Content.City;
using Ironshift.Game.Content.Levels;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;

namespace Ironshift.Game.Content.Enemies;

/// <summary>
/// The gameplay scene's enemies on foot: the navigation surface they walk, the effects they fire and leave, and
/// each level's creature shooters; the city's population spawner lets the soldiers and droids out.
/// </summary>
public static class MissionGunners
{
    /// <summary>Builds them and hands back the templates, which the machines and the spawned gunners fire.</summary>
    public static GunnerTemplates Build(Scene scene, CityInfo city, GameManager mission)
    {
        BuildSurface(scene);
        GunnerEffects.SeparateLayers(scene);
        var templates = GunnerEffects.Build(scene);
        if (mission.levels is { } career)
        {
            for (var i = 0; i < LevelTable.Career.Count && i < career.ChildCount; i++)
                Stock(career.GetChild(i), city, i, LevelTable.Career[i].Level, templates);
        }
        if (mission.activeLevel is { } preset && GameManager.Rules.Levels == LevelList.ThirdPersonPreset)
            Stock(preset, city, GameManager.CurrentLevelIn(scene.Host.Store) - 1, LevelTable.ThirdPerson.Level, templates);
        return templates;
    }

    // Built now, while the scene loads, rather than on the first gunner's first step.
    private static void BuildSurface(Scene scene)
    {
        var clock = Stopwatch.StartNew();
        var regions = scene.GetSystem<NavigationSurface>().RegionCount;
        Log.Info($"Navigation surface: {regions} regions built in {clock.Elapsed.TotalMilliseconds:F0} ms.");
    }

    private static void Stock(SceneObject level, CityInfo city, int spawnIndex, int levelNumber, GunnerTemplates templates)
    {
        var spawn = city.SpawnPoints.Count == 0 ? city.PlazaCentre : city.SpawnPoints[Math.Clamp(spawnIndex, 0, city.SpawnPoints.Count - 1)].Position;
        level.AddComponent<PlacedGunners>(p =>
        {
            p.placements = LevelEnemies.ForCreatures(CityLayout.Default, spawn, levelNumber);
            (p.bullet, p.creatureBolt, p.deathBurst, p.magicZone) = (templates.Bullet, templates.CreatureBolt, templates.DeathBurst, templates.MagicZone);
        });
    }
}
