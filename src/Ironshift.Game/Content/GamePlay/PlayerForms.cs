using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>The player's bodies in the gameplay scene and the camera that follows them; the mission controller places and shows them.</summary>
public static class PlayerForms
{
    public static void Build(Scene scene, GameManager mission)
    {
        var robot = PlayerRobot.Build(scene, GameManager.SelectedRobot);
        robot.Object.SetActive(false);
        mission.robotPlayer = robot.Object;
        var camera = scene.CreateObject("Main Camera", active: false);
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>(c => c.Far = 1200f);
        camera.AddComponent<OrbitCamera>(o => o.Target = robot.Transform);
        robot.View = camera.Transform;
        mission.robotCamera = camera;
    }
}
