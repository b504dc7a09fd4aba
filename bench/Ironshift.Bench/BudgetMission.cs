using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.Levels;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Flying;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;

namespace Ironshift.Bench;

/// <summary>
/// A mode's busiest level with every cap of the city full (traffic, people, the mode's enemies, a brute, the flyers),
/// or the same city with nothing spawned in it. The robot is kept standing so the run stays a fight.
/// </summary>
public static class BudgetMission
{
    private const float Ring = 30f;

    /// <summary>The mode's level with the most machines and brutes (then the most kills); the battle zone has one.</summary>
    public static int BusiestLevel(int mode) => Rows(mode) is { Count: > 0 } rows
        ? rows.OrderByDescending(Machines).ThenByDescending(static r => r.TotalKills).First().Level
        : 1;

    /// <summary>What the level holds, as the table names it.</summary>
    public static string Describe(int mode)
    {
        var row = Rows(mode)?.FirstOrDefault(r => r.Level == BusiestLevel(mode));
        return row is null ? "the open city" : $"{Machines(row)} machines and brutes, {row.TotalKills} kills";
    }

    public static void Start(GameHost host, int mode, bool full)
    {
        MissionChoices.Apply(host, mode, BusiestLevel(mode), 0);
        host.Scenes.LoadImmediately(GameScenes.GamePlay);
        if (!full)
            Empty(host.Scenes.Active!);
    }

    /// <summary>The spawner lets its enemies out one at a time; the bench meets the live caps at once.</summary>
    public static void Fill(GameHost host, int mode)
    {
        var population = AIContoller.manager!;
        var scene = host.Scenes.Active!;
        var templates = EnemyTemplates(population, mode);
        var around = GameManager.instance!.activePlayer!.Transform.Position;
        var surface = scene.GetSystem<NavigationSurface>();
        for (var i = 0; population.currentEnemies < population.maxEnimes && i < population.maxEnimes * 2 && templates.Length > 0; i++)
        {
            if (Near(surface, around, i, out var point))
            {
                var enemy = scene.Spawn(templates[i % templates.Length], point, Quaternion.Identity);
                enemy.GetComponent<Enemy_Controller>()?.OpenWorld = true;
                population.currentEnemies++;
            }
        }
        if (population.gorilla is { } brute && Near(surface, around, 0, out var spot))
            scene.Spawn(brute, spot, Quaternion.Identity);
        if (SpawnFlying.instance is { } sky)
        {
            sky.startSpawnning = true;
            for (var i = 0; i < 40 && sky.current < sky.max; i++)
                sky.SpawnEnemy();
        }
    }

    /// <summary>The live counts, as the table prints them.</summary>
    public static string Counts()
    {
        var population = AIContoller.manager!;
        var flyers = SpawnFlying.instance?.current ?? 0;
        return $"{population.currentVehicles} cars, {population.currentHumans} people, {population.currentEnemies} enemies, {flyers} flyers";
    }

    /// <summary>The arena's intro skipped, as its skip button would: the bot does not always find that button, and the bench measures the fight.</summary>
    public static void SkipIntro() => GameManager.instance?.SkipArenaIntro();

    /// <summary>Keeps the robot standing, so the run never turns into the revive screen.</summary>
    public static void Hold() => GameManager.instance?.playerHealth = GameManager.StartHealth;

    private static void Empty(Scene scene)
    {
        var population = AIContoller.manager!;
        (population.vehicleTemplates, population.humanTemplates) = ([], []);
        (population.enemyTemplatesMode1, population.enemyTemplatesMode2, population.enemyTemplatesMode3) = ([], [], []);
        (population.zombie, population.gorilla, population.hammer, population.mineTemplate) = (null, null, null, null);
        foreach (var sky in scene.FindComponents<SpawnFlying>(includeInactive: true))
            sky.flyingEnemies = [];
        foreach (var placed in scene.FindComponents<PlacedMachines>(includeInactive: true))
            placed.placements = [];
    }

    private static SceneObject[] EnemyTemplates(AIContoller population, int mode) => mode switch
    {
        Modes.Career => population.enemyTemplatesMode1,
        Modes.MinesAndMissiles => population.enemyTemplatesMode3,
        Modes.Zombie => population.zombie is { } zombie ? [zombie] : [],
        _ => population.enemyTemplatesMode2,
    };

    private static bool Near(NavigationSurface surface, Vector3 around, int index, out Vector3 point)
    {
        var angle = index * 2.4f;
        return surface.SamplePosition(around + (Ring * new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle))), Ring, out point);
    }

    private static IReadOnlyList<LevelRow>? Rows(int mode) => mode switch
    {
        Modes.Career or Modes.ThirdPerson => LevelTable.Career,
        Modes.MinesAndMissiles or Modes.Zombie => LevelTable.MinesAndZombies,
        Modes.LastRobotStanding => LevelTable.LastRobotStanding,
        _ => null,
    };

    private static int Machines(LevelRow row) =>
        row.RobotEnemy + row.DroneEnemy + row.TankEnemy + row.RobotEnemyCars + row.GorillasToKill + row.HammerToKill;
}
