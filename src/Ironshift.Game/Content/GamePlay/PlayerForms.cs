using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Content.Robot;
using Ironshift.Game.Mission;
using Ironshift.Game.Player.Cameras;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.Rendering;
using Ironshift.Platform.UI;
using static Ironshift.Game.Content.GamePlay.MissionWidgets;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The player's bodies in the gameplay scene, all hidden: the preset robot (worn by robots 0, 3 and 4) and the own
/// bodies of robots 1 and 2, the seven vehicle forms, the third-person mode's pilot, their cameras and canvases, and
/// the five skin sets. The mission controller picks the chosen robot's entries, dresses, places and shows them.
/// </summary>
public static class PlayerForms
{
    /// <summary>The robots with a body of their own instead of the preset one; entry i of the per-robot arrays is robot i + 1.</summary>
    public static readonly int[] OwnBodyRobots = [1, 2];

    public const float RobotMissileRadius = 12f;

    /// <summary>Builds the bodies and returns every robot's controls, the chosen robot's first.</summary>
    public static IReadOnlyList<RobotControls.Controls> Build(Scene scene, GameManager mission)
    {
        var selected = GameManager.SelectedRobot;
        var (spawn, facing) = SpawnOf(scene, mission);
        var camera = FollowCamera(scene, "Main Camera", active: false);
        var combat = RobotCombat.Prepare(scene, camera);

        var preset = Robot(scene, OwnBodyRobots.Contains(selected) ? 0 : Math.Clamp(selected, 0, RobotModels.Count - 1), PlayerRobot.Name, spawn, facing, camera, combat);
        var presetControls = RobotControls.Build(scene, "RobotCanvas");
        RobotControls.JetPack(presetControls.Canvas, preset);
        mission.robotPlayer = preset.Object;
        mission.robotCanvas = presetControls.Canvas;
        mission.transformBtn = presetControls.TransformButton;
        mission.buttonsContainer = presetControls.ButtonRing;
        mission.robotMissilePoints = MissileRing(spawn, RobotMissileRadius);

        var own = OwnBodyRobots.Select(r => (Body: Robot(scene, r, $"{PlayerRobot.Name} {r}", spawn, facing, camera, combat), Controls: RobotControls.Build(scene, $"RobotCanvas {r}"))).ToArray();
        foreach (var (body, controls) in own)
            RobotControls.JetPack(controls.Canvas, body);
        mission.robots = [.. own.Select(o => o.Body.Object)];
        mission.canvases = [.. own.Select(o => o.Controls.Canvas)];
        mission.animators = [.. own.Select(o => o.Controls.ButtonRing)];
        mission.transformbtns = [.. own.Select(o => o.Controls.TransformButton)];
        mission.pointsRobot = [.. own.Select(_ => new MissilePoints { robotMissile = MissileRing(spawn, RobotMissileRadius) })];

        var chosen = Array.IndexOf(OwnBodyRobots, selected) is var i and >= 0 ? own[i].Body : preset;
        camera.GetComponent<OrbitCamera>()!.Target = chosen.Transform;
        mission.robotCamera = mission.robotCam = camera;
        SwingCamera(mission, camera, chosen.Transform);

        var weapons = FormWeapons.Build(scene);
        var flying = VehicleForms.Build(scene, mission, spawn, facing, selected, weapons);
        DressLists(mission, chosen.Object, flying);
        PlayerSkins.Fill(mission);
        ThirdPerson(scene, mission, spawn, facing, weapons);
        var chosenControls = Array.IndexOf(OwnBodyRobots, selected) is var c and >= 0 ? own[c].Controls : presetControls;
        return [chosenControls, .. new[] { presetControls }.Concat(own.Select(o => o.Controls)).Where(x => x != chosenControls)];
    }

    /// <summary>The spawn point of the level the mission will play, where every body starts out.</summary>
    private static (Vector3 Position, Quaternion Rotation) SpawnOf(Scene scene, GameManager mission)
    {
        var points = mission.PlayerPosition;
        if (points is null || points.ChildCount == 0)
            return (Vector3.Zero, Quaternion.Identity);
        var index = Math.Clamp(scene.Host.Store.GetInt(StoreKeys.CurrentLevel) - 1, 0, points.ChildCount - 1);
        var spawn = points.GetChild(index).Transform;
        return (spawn.Position, spawn.Rotation);
    }

    /// <summary>Eight strike targets in a ring around a point.</summary>
    public static Vector3[] MissileRing(Vector3 centre, float radius) =>
        [.. Enumerable.Range(0, 8).Select(i => centre + (radius * new Vector3(MathF.Sin(i * MathF.Tau / 8f), 0f, MathF.Cos(i * MathF.Tau / 8f))))];

    private static ThirdPersonController Robot(Scene scene, int robotIndex, string name, Vector3 spawn, Quaternion facing, SceneObject camera, RobotCombat.Shared combat)
    {
        var body = PlayerRobot.Build(scene, robotIndex, name);
        body.Transform.Position = spawn;
        body.Transform.Rotation = facing;
        body.View = camera.Transform;
        RobotCombat.Arm(body, combat);
        RobotLanding.Fit(body);
        return body;
    }

    /// <summary>The camera show before a scripted change: the robot's camera stops following and swings slowly round it.</summary>
    private static void SwingCamera(GameManager mission, SceneObject camera, Transform robot)
    {
        mission.cam = camera.GetComponent<OrbitCamera>();
        mission.rotateCam = camera.AddComponent<CamRoate>(r => r.vehicleRoot = robot);
        mission.rotateCam.Enabled = false;
    }

    private static SceneObject FollowCamera(Scene scene, string name, bool active)
    {
        var camera = scene.CreateObject(name, active: active);
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>(c => c.Far = 1200f);
        camera.AddComponent<OrbitCamera>(o => o.StartBehindTarget = true);
        return camera;
    }

    private static void DressLists(GameManager mission, SceneObject chosen, SceneObject flying)
    {
        // A body holds its model as its one child.
        var robot = RobotModels.PartsOf(chosen.GetChild(0));
        mission.RobotBody = [.. robot.RobotBody, .. SkinPart.RenderersIn(flying, SkinGroup.RobotBody)];
        mission.robotLegs = [.. robot.RobotLegs, .. SkinPart.RenderersIn(flying, SkinGroup.RobotLegs)];
        mission.RightFootTrails = [.. robot.RightFootTrails];
        mission.LeftFootTrails = [.. robot.LeftFootTrails];
    }

    /// <summary>The third-person mode's preset player: the chosen robot with its gun, its own follow camera and the free-look hint.</summary>
    private static void ThirdPerson(Scene scene, GameManager mission, Vector3 spawn, Quaternion facing, FormWeapons.Templates weapons)
    {
        var camera = FollowCamera(scene, "TPCamera", active: false);
        var gunner = ThirdPersonRobot.Build(scene, Math.Clamp(GameManager.SelectedRobot, 0, RobotModels.Count - 1), weapons);
        gunner.Transform.Position = spawn;
        gunner.Transform.Rotation = facing;
        gunner.View = camera.Transform;
        camera.GetComponent<OrbitCamera>()!.Target = gunner.Transform;
        mission.activePlayer = gunner.Object;
        mission.tpcam = camera;

        var canvas = UiBuilder.Canvas(scene, "freeLookCanvas");
        canvas.SetActive(false);
        var hint = UiBuilder.Text(canvas, "Hint", "FREE LOOK — move the mouse to look around", 0, 0, 700, 40, 22, TextAlignment.MiddleCenter);
        Anchor(hint.Object, new Vector2(0.5f, 0f), new Vector2(0f, ObjectiveRow), new Vector2(700f, 40f));
        mission.freeLookCanvas = canvas;
    }
}
