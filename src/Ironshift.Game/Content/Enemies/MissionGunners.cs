using System.Diagnostics;
using Ironshift.Game.Content.City;
using Ironshift.Game.Content.Levels;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;

namespace Ironshift.Game.Content.Enemies;

/// <summary>The gameplay scene's enemies on foot: the navigation surface they walk, their templates, and each level's placed gunners.</summary>
public static class MissionGunners
{
    /// <summary>Builds them and hands back the templates, which the machines fire too.</summary>
    public static GunnerTemplates Build(Scene scene, CityInfo city, GameManager mission)
    {
        BuildSurface(scene);
        GunnerEffects.SeparateLayers(scene);
        var templates = GunnerEffects.Build(scene);
        if (mission.levels is { } career)
            Stock(career, LevelTable.Career, city, templates, byPoints: false);
        var rules = GameManager.Rules;
        if (rules.EnemyReport == EnemyReport.OpenWorld)
            BattleZone(scene, city, templates);
        if (mission.activeLevel is { } preset && rules.Levels == LevelList.ThirdPersonPreset)
        {
            var spawn = SpawnOf(city, GameManager.CurrentLevelIn(scene.Host.Store) - 1);
            preset.AddComponent<PlacedGunners>(p => Wire(p, templates, LevelEnemies.ForPoints(CityLayout.Default, spawn, LevelTable.ThirdPerson)));
        }
        return templates;
    }

    private static void BattleZone(Scene scene, CityInfo city, GunnerTemplates templates)
    {
        var zones = scene.CreateObject("BattleZoneGunners");
        for (var i = 0; i < Math.Min(GameManager.BattleZoneSpawnPoints, city.SpawnPoints.Count); i++)
        {
            var spawn = city.SpawnPoints[i].Position;
            var zone = zones.CreateChild($"Zone {i}", active: false);
            zone.Transform.Position = spawn;
            zone.AddComponent<PlacedGunners>(p =>
            {
                Wire(p, templates, LevelEnemies.ForBattleZone(CityLayout.Default, spawn));
                p.openWorld = true;
            });
        }
        zones.AddComponent<BattleZoneGunners>();
    }

    // Built now, while the scene loads, rather than on the first gunner's first step.
    private static void BuildSurface(Scene scene)
    {
        var clock = Stopwatch.StartNew();
        var regions = scene.GetSystem<NavigationSurface>().RegionCount;
        Log.Info($"Navigation surface: {regions} regions built in {clock.Elapsed.TotalMilliseconds:F0} ms.");
    }

    private static void Stock(SceneObject container, IReadOnlyList<LevelRow> rows, CityInfo city, GunnerTemplates templates, bool byPoints)
    {
        for (var i = 0; i < rows.Count && i < container.ChildCount; i++)
        {
            var spawn = SpawnOf(city, i);
            var row = rows[i];
            var placements = byPoints ? LevelEnemies.ForPoints(CityLayout.Default, spawn, row) : LevelEnemies.ForKills(CityLayout.Default, spawn, row);
            container.GetChild(i).AddComponent<PlacedGunners>(p => Wire(p, templates, placements));
        }
    }

    private static void Wire(PlacedGunners level, GunnerTemplates templates, List<GunnerPlacement> placements)
    {
        level.placements = placements;
        level.bullet = templates.Bullet;
        level.creatureBolt = templates.CreatureBolt;
        level.deathBurst = templates.DeathBurst;
        level.magicZone = templates.MagicZone;
    }

    private static System.Numerics.Vector3 SpawnOf(CityInfo city, int index) =>
        city.SpawnPoints.Count == 0 ? city.PlazaCentre : city.SpawnPoints[Math.Clamp(index, 0, city.SpawnPoints.Count - 1)].Position;
}
