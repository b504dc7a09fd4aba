using Ironshift.Game.Content.City;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Hazards;

/// <summary>What the gameplay scene's hazards and pickups need: the pickups and the placed flyers everywhere; the strike, the bomb, the sky drones and the mine in mines and missiles.</summary>
public static class HazardContent
{
    /// <summary>Builds them and returns the land mine template for the city spawner, or null outside mines and missiles.</summary>
    public static SceneObject? Build(Scene scene, CityInfo city, GameManager mission, MachineTemplates machines)
    {
        PickupContent.Build(scene, city, mission);
        FlyingGroups.Build(scene, city, mission, machines);
        if (!GameManager.Rules.MissileStrikes)
            return null;
        var holder = scene.CreateObject("Hazard Templates", active: false);
        if (mission.missileSpawnCross is { } marker)
            StrikeContent.Arm(marker, holder);
        BombContent.Build(scene, city, holder);
        SkyDrones.Build(scene, mission, machines, Start(city, mission).Position);
        return MineTemplate.Build(holder);
    }

    /// <summary>Where the player's robot starts this level, as the player forms placed it.</summary>
    public static Transform Start(CityInfo city, GameManager mission) => (PlayedRobot(mission) ?? city.PlayerPosition).Transform;

    /// <summary>The robot body the mission will play: robots with a body of their own swap it in at set-up.</summary>
    public static SceneObject? PlayedRobot(GameManager mission) =>
        GameManager.SelectedRobot is var robot and (1 or 2) && robot - 1 < mission.robots.Length ? mission.robots[robot - 1] : mission.robotPlayer;
}
