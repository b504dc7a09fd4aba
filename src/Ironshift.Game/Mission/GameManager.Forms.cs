/*
 * Holds the objects that make up the player's robot and vehicle forms, and picks and dresses them
 * for the chosen robot. RobotSelected points the shared robot fields at the chosen body, while
 * ChangeMats turns the selection into a skin set and a foot trail through SkinOf and puts the
 * materials on each form. RewardRobot does the same for fewer forms with one fixed set. Both go
 * through SkinSet, Dress and ShowTrails, so a new material list has to be threaded through SkinSet
 * and SkinLists as well.
 */
using System.Numerics;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Mission;

/// <summary>The player's bodies: the chosen robot, its vehicle forms, their cameras and canvases, and their skins.</summary>
public sealed partial class GameManager
{
    /// <summary>The bonus robot's skin set and foot-trail index.</summary>
    public const int RewardSkinSet = 2;

    /// <summary>
    /// This list, canvases, animators, transformbtns and pointsRobot run in parallel: RobotSelected
    /// reads all five at SelectedRobot - 1.
    /// </summary>
    public SceneObject[] robots = [];
    public SceneObject[] canvases = [];
    public Animator[] animators = [];
    public SceneObject[] transformbtns = [];
    public MissilePoints[] pointsRobot = [];
    public Animator? buttonsContainer;
    public SceneObject? transformBtn;
    /// <summary>
    /// Overwritten by RobotSelected when the chosen robot has an entry in pointsRobot; otherwise
    /// the value set here stays.
    /// </summary>
    public Vector3[] robotMissilePoints = [];
    public Vector3[] f1MissilePoints = [];
    public Vector3[] bugattiMissilePoints = [];
    public Vector3[] busMissilePoints = [];

    public SceneObject? carPlayer;
    public SceneObject? f1Player;
    public SceneObject? busPlayer;
    public SceneObject? dronePlayer;
    public SceneObject? jetPlayer;
    public SceneObject? heliPlayer;
    public SceneObject? flyingRoboPlayer;
    public SceneObject? robotCam;
    public SceneObject? tpcam;
    public SceneObject? carCamera;
    public SceneObject? freeLookCanvas;
    public SceneObject? carCanvas;
    public SceneObject? f1Canvas;
    public SceneObject? busCanvas;
    public SceneObject? droneCanvas;
    public SceneObject? droneControls;
    public SceneObject? jetCanvas;
    public SceneObject? heliCanvas;

    public MeshRenderer[] RobotBody = [];
    public MeshRenderer[] robotLegs = [];
    public MeshRenderer[] CarBody = [];
    public MeshRenderer[] f1Body = [];
    public MeshRenderer[] busBody = [];
    public MeshRenderer[] jetBody = [];
    public MeshRenderer[] heliBody = [];
    public MeshRenderer[] heliWings = [];
    public MeshRenderer[] droneMeshes = [];
    /// <summary>
    /// Indexed by the trail number from SkinOf, not by the skin set: robot 1 wears set 3 but trail
    /// 2.
    /// </summary>
    public SceneObject[] RightFootTrails = [];
    public SceneObject[] LeftFootTrails = [];

    /// <summary>
    /// The digit at the end of a list's name is its skin set, and the lists without one are set 0.
    /// </summary>
    public Material[] RobotMat = [], RobotLegMat = [], CarMat = [], f1Mats = [], busMats = [], jetMats = [], DroneMat = [], heliMats = [], wingsMats = [];
    public Material[] RobotMat1 = [], RobotLegMat1 = [], CarMat1 = [], f1Mats1 = [], busMats1 = [], jetMats1 = [], DroneMat1 = [], heliMats1 = [], wingsMats1 = [];
    public Material[] RobotMat2 = [], RobotLegMat2 = [], CarMat2 = [], f1Mats2 = [], busMats2 = [], jetMats2 = [], DroneMat2 = [], heliMats2 = [], wingsMats2 = [];
    public Material[] RobotMat3 = [], RobotLegMat3 = [], CarMat3 = [], f1Mats3 = [], busMats3 = [], jetMats3 = [], DroneMat3 = [], heliMats3 = [], wingsMats3 = [];
    public Material[] RobotMat4 = [], RobotLegMat4 = [], CarMat4 = [], f1Mats4 = [], busMats4 = [], jetMats4 = [], DroneMat4 = [], heliMats4 = [], wingsMats4 = [];

    /// <summary>Every form's control canvas, the robots' own included: what must leave the screen with the HUD at the ending.</summary>
    public IEnumerable<SceneObject> ControlCanvases =>
        new[] { robotCanvas, carCanvas, f1Canvas, busCanvas, droneCanvas, droneControls, jetCanvas, heliCanvas, freeLookCanvas }
            .Concat(canvases).OfType<SceneObject>().Distinct();

    /// <summary>The skin set and foot-trail index each robot (0-4) wears; null for anything else.</summary>
    public static (int Set, int Trail)? SkinOf(int selection) => selection switch
    {
        0 => (0, 0),
        1 => (3, 2),
        2 => (4, 2),
        3 => (1, 1),
        4 => (2, 2),
        _ => null,
    };

    private void RobotSelected()
    {
        var g = SelectedRobot;
        // Only selections 1 and 2 have entries in the parallel lists; for any other, the robot
        // fields keep what they already hold.
        if (g is not (1 or 2))
            return;
        var i = g - 1;
        // Each list is checked on its own, so a short one leaves just its own field unchanged.
        if (i < canvases.Length)
            robotCanvas = canvases[i];
        if (i < robots.Length)
            robotPlayer = robots[i];
        if (i < animators.Length)
            buttonsContainer = animators[i];
        if (i < transformbtns.Length)
            transformBtn = transformbtns[i];
        if (i < pointsRobot.Length)
            robotMissilePoints = pointsRobot[i].robotMissile;
    }

    private void ChangeMats()
    {
        // A selection outside 0 to 4 has no skin, so the bodies keep their present materials and
        // no trail is switched on.
        if (SkinOf(SelectedRobot) is not var (set, trail))
            return;
        var skin = SkinSet(set);
        Dress(RobotBody, skin.Robot);
        Dress(robotLegs, skin.Legs);
        Dress(CarBody, skin.Car);
        Dress(f1Body, skin.F1);
        Dress(busBody, skin.Bus);
        Dress(jetBody, skin.Jet);
        // Set 0 dresses the drone in its first material alone, while the other sets pass their
        // whole list. The length test keeps an empty list from failing on index 0.
        if (set == 0)
            Dress(droneMeshes, skin.Drone.Length > 0 ? [skin.Drone[0]] : []);
        else
            Dress(droneMeshes, skin.Drone);
        Dress(heliWings, skin.Wings);
        Dress(heliBody, skin.Heli);
        ShowTrails(trail);
    }

    /// <summary>Dresses the player in the bonus robot's skin set.</summary>
    public void RewardRobot()
    {
        // Dresses only the robot, its legs, the car and the drone; the other vehicle forms keep
        // the materials they had.
        var skin = SkinSet(RewardSkinSet);
        Dress(RobotBody, skin.Robot);
        Dress(robotLegs, skin.Legs);
        Dress(CarBody, skin.Car);
        Dress(droneMeshes, skin.Drone);
        // ShowTrails only switches trails on, so the trail of the earlier skin must be switched
        // off here or both would show.
        foreach (var trailObject in RightFootTrails.Concat(LeftFootTrails))
            trailObject?.SetActive(false);
        // The constant serves as set and as trail index, the same pair (2, 2) that SkinOf gives
        // robot 4.
        ShowTrails(RewardSkinSet);
    }

    /// <summary>
    /// Any number without a case falls back to set 0. The arguments must follow the order of
    /// SkinLists: all are Material[], so two swapped lists would still compile and dress the wrong
    /// form.
    /// </summary>
    private SkinLists SkinSet(int set) => set switch
    {
        1 => new(RobotMat1, RobotLegMat1, CarMat1, f1Mats1, busMats1, jetMats1, DroneMat1, heliMats1, wingsMats1),
        2 => new(RobotMat2, RobotLegMat2, CarMat2, f1Mats2, busMats2, jetMats2, DroneMat2, heliMats2, wingsMats2),
        3 => new(RobotMat3, RobotLegMat3, CarMat3, f1Mats3, busMats3, jetMats3, DroneMat3, heliMats3, wingsMats3),
        4 => new(RobotMat4, RobotLegMat4, CarMat4, f1Mats4, busMats4, jetMats4, DroneMat4, heliMats4, wingsMats4),
        _ => new(RobotMat, RobotLegMat, CarMat, f1Mats, busMats, jetMats, DroneMat, heliMats, wingsMats),
    };

    /// <summary>
    /// The two feet are checked separately, so a trail missing from one list still shows on the
    /// other foot.
    /// </summary>
    private void ShowTrails(int trail)
    {
        if (trail < RightFootTrails.Length)
            RightFootTrails[trail]?.SetActive(true);
        if (trail < LeftFootTrails.Length)
            LeftFootTrails[trail]?.SetActive(true);
    }

    private static void Dress(MeshRenderer[] renderers, Material[] materials)
    {
        foreach (var renderer in renderers)
        {
            // Skips renderers that no longer exist, so one lost part does not stop the rest from
            // being dressed.
            if (renderer.Exists())
                renderer.Dress(materials);
        }
    }

    /// <summary>
    /// One skin set's materials grouped by form, so that ChangeMats and RewardRobot can work
    /// without knowing which numbered lists they came from.
    /// </summary>
    private readonly record struct SkinLists(
        Material[] Robot, Material[] Legs, Material[] Car, Material[] F1, Material[] Bus, Material[] Jet, Material[] Drone, Material[] Heli, Material[] Wings);
}
