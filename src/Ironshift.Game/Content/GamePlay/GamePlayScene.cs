using System.Numerics;
using Ironshift.Game.Content.Brutes;
using Ironshift.Game.Content.City;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.Hazards;
using Ironshift.Game.Content.Levels;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Content.Population;
using Ironshift.Game.Mission;
using Ironshift.Game.Playtest;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Minimap;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The gameplay scene: the city, the mission controller with its level containers, the chosen robot (which the
/// controller places and shows), a follow camera, the HUD and the instruction panels.
/// </summary>
public static class GamePlayScene
{
    public static void Build(Scene scene)
    {
        CityAir.Apply(scene);
        var city = CityBuilder.Build(scene, CityLayout.Default, scene.Host.Random);
        var rules = GameManager.Rules;
        // Made before the mission controller so the waves are sized when its set-up writes the first target.
        if (rules.ZombieWaves)
            scene.CreateObject("ZombieWaves").AddComponent<ZombieWaves>();
        var mission = scene.CreateObject("GameManager", active: false).AddComponent<GameManager>();
        mission.PlayerPosition = city.PlayerPosition;
        mission.laggyObjects = [city.Props];

        var controls = PlayerForms.Build(scene, mission);

        var hud = MissionPanels.Build(scene, mission, MissionHud.BuildGeneral(scene, mission));
        FormLocks(mission, hud, controls);
        FormPopups.Build(scene, hud);
        ResultScreens.Build(scene, mission, hud);
        MissionAudio.Build(scene, hud);
        MissionVoices.Build(scene);
        MissionEffects.Build(scene, hud);
        MissionAds.Build(scene, mission, hud);
        RewardedPowers.Build(mission, controls);
        Hazards(city);
        MapMarkers(city);
        var objectives = mission.targetHolder!;
        mission.levels = MissionLevels.Build(scene, "Levels", LevelTable.Career, objectives);
        mission.levelsLMS = MissionLevels.Build(scene, "LevelsLMS", LevelTable.LastRobotStanding, objectives);
        mission.levelsM3 = MissionLevels.Build(scene, "LevelsM3", LevelTable.MinesAndZombies, objectives);
        if (rules.Levels == LevelList.ThirdPersonPreset)
            PresetThirdPersonLevel(scene, mission, objectives);
        var gunners = MissionGunners.Build(scene, city, mission);
        var machines = MissionMachines.Build(scene, city, mission, gunners);
        var population = CityPopulation.Build(scene, city, gunners, machines);
        // After the population, whose spawners go on every main camera there is: the intro cameras are not the player's.
        BruteTemplates.Build(scene, CityLayout.Default).Wire(mission, population);
        MissionHud.BuildInstructions(scene, mission, Briefings(rules.Briefings));
        ModeScreens.Build(scene, mission, hud);
        population.mineTemplate = HazardContent.Build(scene, city, mission, machines);
        if (PlaytestOptions.Of(scene.Host).Cheats)
        {
            scene.CreateObject("PlaytestKeys").AddComponent<PlaytestKeys>();
            foreach (var car in new[] { mission.carPlayer, mission.f1Player, mission.busPlayer })
                car?.AddComponent<Player.Forms.SpeedDebugger>();
        }
        mission.Object.SetActive(true);
    }

    // The third-person mode picks no level of its own: it plays the one the scene presets.
    private static void PresetThirdPersonLevel(Scene scene, GameManager mission, SceneObject objectives)
    {
        var level = MissionLevels.Build(scene, "LevelThirdPerson", [LevelTable.ThirdPerson], objectives).GetChild(0);
        mission.activeLevel = level;
        mission.levelStatsRef = level.GetComponent<LevelStats>();
    }

    // Each robot's ring carries its own racing-car and jet locks; the HUD opens all three together.
    private static void FormLocks(GameManager mission, UIManager hud, IReadOnlyList<RobotControls.Controls> controls)
    {
        (mission.dronePowerLock1, mission.dronePowerLock2, mission.dronePowerLock3) = (controls[0].DroneLock, controls[1].DroneLock, controls[2].DroneLock);
        (mission.heliPowerLock1, mission.heliPowerLock2, mission.heliPowerLock3) = (controls[0].HeliLock, controls[1].HeliLock, controls[2].HeliLock);
        (hud.f1BtnDummy, hud.f1BtnDummy2, hud.f1BtnDummy3) = (controls[0].F1Lock, controls[1].F1Lock, controls[2].F1Lock);
        (hud.jetBtnDummy, hud.jetBtnDummy2, hud.jetBtnDummy3) = (controls[0].JetLock, controls[1].JetLock, controls[2].JetLock);
        hud.btn_drone_covert = controls[0].DroneButton;
    }

    private static void Hazards(CityInfo city)
    {
        city.Water.AddComponent<WaterGameOver>();
        city.WaterSurface.AddComponent<WaterMover>();
        foreach (var edge in city.Boundaries)
            edge.AddComponent<Boundary>(b => b.message = WarningFor(edge));
    }

    private static void MapMarkers(CityInfo city)
    {
        var grey = new Colour(0.55f, 0.58f, 0.64f);
        foreach (var building in city.Buildings)
        {
            var bounds = ModelBounds.Of(building);
            building.AddComponent<MinimapMarker>(m => (m.Colour, m.WorldSize) = (grey, new Vector2(bounds.Size.X, bounds.Size.Z)));
        }
    }

    private static SceneObject? WarningFor(SceneObject edge) =>
        edge.Scene.FindRoot("MissionOverlayCanvas") is { } canvas ? canvas.Find("boundaryMessage") : null;

    private static IReadOnlyList<LevelRow> Briefings(BriefingSource source) => source switch
    {
        BriefingSource.MinesAndMissiles => LevelTable.MinesAndZombies,
        BriefingSource.Zombie => [.. LevelTable.MinesAndZombies.Select(row => row with { Briefing = ZombieBriefing(row) })],
        // The rank rule is the mission's, not the level file's, so a designer's row cannot promise another one.
        BriefingSource.LastRobotStanding => [.. LevelTable.LastRobotStanding.Select(row => row with { Briefing = $"{row.Briefing} {RankRule.FinishToWin}." })],
        // The third-person mode has one level; it plays from whichever level number it is started with.
        BriefingSource.ThirdPerson => [.. LevelTable.Career.Select(row => LevelTable.ThirdPerson with { Level = row.Level })],
        _ => LevelTable.Career,
    };

    // The zombie mode shares its levels with the mines and missiles; only its briefing is its own.
    private static string ZombieBriefing(LevelRow row)
    {
        var (first, second) = ZombieWaves.SizesFor(row.Level - 1);
        return $"The dead are rising: clear two waves, {first} zombies and then {second}, or collect {row.Points.ToString(System.Globalization.CultureInfo.InvariantCulture)} points.";
    }
}
