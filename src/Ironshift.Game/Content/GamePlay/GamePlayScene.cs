using Ironshift.Game.Content.City;
using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The gameplay scene as it stands: the city, the chosen robot at the level's spawn point (a random one of the
/// first ten in the battle zone), a follow camera, and the HUD. The robot roams on foot until the fighting comes.
/// </summary>
public static class GamePlayScene
{
    public const int BattleZoneSpawnPoints = 10;

    public static void Build(Scene scene)
    {
        CityAir.Apply(scene);
        var city = CityBuilder.Build(scene, CityLayout.Default, scene.Host.Random);
        var mode = LevelSelectionScript.instance?.modeNumber ?? 1;
        var level = Math.Max(1, scene.Host.Store.GetInt(StoreKeys.CurrentLevel));
        var spawnIndex = mode == 2
            ? scene.Host.Random.Range(0, BattleZoneSpawnPoints)
            : Math.Min(level - 1, city.SpawnPoints.Count - 1);
        var spawn = city.SpawnPoints[spawnIndex];
        var robot = PlayerRobot.Build(scene, CharacterSelection.instance?.GunCounter ?? 0, spawn.Position, spawn.Rotation);
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>(c => c.Far = 1200f);
        camera.AddComponent<OrbitCamera>(o =>
        {
            o.Target = robot.Transform;
            o.Yaw = Euler.FromQuaternion(spawn.Rotation).Y;
        });
        robot.View = camera.Transform;
        GamePlayHud.Build(scene, GamePlayHud.Caption(mode, level));
    }
}
