using System.Numerics;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>The player's bodies: the chosen robot, its vehicle forms, their cameras and canvases, and their skins.</summary>
public sealed partial class GameManager
{
    public SceneObject[] robots = [];
    public SceneObject[] canvases = [];
    public Animator[] animators = [];
    public SceneObject[] transformbtns = [];
    public MissilePoints[] pointsRobot = [];
    public Animator? buttonsContainer;
    public SceneObject? transformBtn;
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

    private void RobotSelected()
    {
    }

    private void ChangeMats()
    {
    }

    /// <summary>Dresses the player in the bonus robot's skin set.</summary>
    public void RewardRobot()
    {
    }
}
