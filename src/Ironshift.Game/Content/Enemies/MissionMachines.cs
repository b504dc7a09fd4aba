/*
 * Builds the machine templates once, then gives each level under two containers a PlacedMachines
 * that holds its placements and the shared templates. A container the mission lacks is skipped,
 * and the templates are returned either way. The machines themselves are built later, by
 * PlacedMachines.OnCreate.
 */
using Ironshift.Game.Content.City;
using Ironshift.Game.Content.Levels;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Enemies;

/// <summary>The gameplay scene's machines: their templates, each career level's mix and each last-robot-standing level's rivals.</summary>
public static class MissionMachines
{
    /// <summary>Builds them and hands back the templates, whose traffic wreck the city's cars leave too.</summary>
    public static MachineTemplates Build(Scene scene, CityInfo city, GameManager mission, GunnerTemplates gunners)
    {
        var templates = MachineEffects.Build(scene, gunners);
        if (mission.levels is { } career)
            Stock(career, LevelTable.Career, city, templates, LevelMachines.ForCareer);
        if (mission.levelsLMS is { } rivals)
            Stock(rivals, LevelTable.LastRobotStanding, city, templates, LevelMachines.ForRivals);
        return templates;
    }

    private static void Stock(SceneObject container, IReadOnlyList<LevelRow> rows, CityInfo city, MachineTemplates templates, Func<CityLayout, System.Numerics.Vector3, LevelRow, List<MachinePlacement>> place)
    {
        // Rows and child levels pair by index, so their order must agree; the shorter of the two
        // ends the loop and the surplus gets no machines.
        for (var i = 0; i < rows.Count && i < container.ChildCount; i++)
        {
            // Levels past the last spawn point share it: with 3 points, index 5 clamps to 2. With
            // none, Clamp would get a maximum of -1 and throw, hence the plaza centre.
            var spawn = city.SpawnPoints.Count == 0 ? city.PlazaCentre : city.SpawnPoints[Math.Clamp(i, 0, city.SpawnPoints.Count - 1)].Position;
            var placements = place(CityLayout.Default, spawn, rows[i]);
            container.GetChild(i).AddComponent<PlacedMachines>(p =>
            {
                p.placements = placements;
                (p.round, p.rocket, p.explosion) = (templates.Round, templates.Rocket, templates.Explosion);
                (p.robotBlast, p.armedWreck, p.trafficWreck) = (templates.RobotBlast, templates.ArmedWreck, templates.TrafficWreck);
            });
        }
    }
}
