using Ironshift.Platform.Animation;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Game.Player;

/// <summary>
/// The robot's special moves (energy ball, flame, stomp, kick), each started by its button and carried out by the
/// operations its animation calls at the right frames; also the footsteps, the landing dust and the camera's
/// auto-lock once the player stops steering the view.
/// </summary>
public sealed partial class RobotPlayerCustomController : Behaviour
{
    public const float LockDelay = 2f;
    public const float LockedOffset = 23f;
    public const float RotationSpeed = 4f;

    private static readonly HostStatic<RobotPlayerCustomController> _instance = new(releasedWithObject: true);

    public static RobotPlayerCustomController? instance { get => _instance.Value; set => _instance.Value = value; }

    [Optional("taken from the robot on creation")]
    public Animator? anim;

    [Optional("the robot may walk silently")]
    public AudioSource? myAudio;

    /// <summary>[0] right foot, [1] left foot.</summary>
    public AudioClip[] footAudio = [];

    [Optional("taken from the robot on creation")]
    public ThirdPersonController? robotPlayer;

    [Optional("a robot may land without dust")]
    public SceneObject? terrainDetect;

    [Optional("a robot without the energy ball")]
    public SceneObject? MagicBall;

    [Optional("the ball starts at the robot without a point")]
    public Transform? MagicBallGeneratePoint;

    [Optional("a robot without the flame")]
    public SceneObject? flame;

    [Optional("a robot may stomp without a ground effect")]
    public SceneObject? punch_effect;

    [Optional("a robot without the kick")]
    public SceneObject? KickColliderObject;

    [Optional("the auto-lock needs the orbit camera")]
    public OrbitCamera? camera;

    public float timer;
    public float mousex;
    public float mousey;

    protected override void OnCreate()
    {
        instance = this;
        anim ??= GetComponentOnOrBelow<Animator>(includeInactive: true);
        robotPlayer ??= GetComponent<ThirdPersonController>();
        myAudio ??= GetComponent<AudioSource>();
    }

    public void RightFoot() => PlayFoot(0);

    public void LeftFoot() => PlayFoot(1);

    /// <summary>Shows the landing dust (the ground marker's second child).</summary>
    public void terrainlandpatricle()
    {
        if (terrainDetect is { ChildCount: > 1 })
            terrainDetect.GetChild(1).SetActive(true);
    }

    public void terrainDetectedOff()
    {
        if (terrainDetect is null)
            return;
        if (terrainDetect.ChildCount > 1)
            terrainDetect.GetChild(1).SetActive(false);
        terrainDetect.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // The package turns at 150 degrees a second per unit of its rotation speed.
        robotPlayer?.TurnDegreesPerSecond = RotationSpeed * 150f;
        AutoLock();
    }

    private void AutoLock()
    {
        var x = Input.GetAxis(Axes.MouseX);
        var y = Input.GetAxis(Axes.MouseY);
        if (x == mousex && y == mousey)
        {
            if (timer == 0f && camera is not null)
                (camera.Locked, camera.LockedPitch) = (true, LockedOffset);
        }
        else
        {
            if (camera is not null)
                (camera.Locked, camera.LockedPitch) = (false, LockedOffset);
            timer = LockDelay;
            (mousex, mousey) = (x, y);
        }
        timer = MathF.Max(0f, timer - Time.DeltaTime);
    }

    private void PlayFoot(int index)
    {
        if (index < footAudio.Length)
            myAudio?.PlayOneShot(footAudio[index]);
    }

    private void RaiseMoveLayer(float weight) => anim?.SetLayerWeight(1, weight);
}
