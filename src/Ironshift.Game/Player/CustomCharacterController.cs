using System.Numerics;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Cameras;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Player;

/// <summary>
/// The robot's six numbered powers and its area blow. A power button starts a fixed sequence that freezes or lifts
/// the robot, plays the power's animation and sound, shows its in-hand effect, strikes with its effect template,
/// pushes nearby enemies up and shakes the camera; the animation calls <see cref="Damage"/> at the blow's frame.
/// </summary>
public sealed partial class CustomCharacterController : Behaviour
{
    public const int PowerCount = 6;
    public const float RiseSpeed = 4f;

    [Optional("taken from the robot on creation")]
    public Animator? animator;

    public bool inPower;

    [Optional("taken from the robot on creation")]
    public CharacterMotor? thirdPersonCharacter;

    public Power[] powers = [];
    public int currentPowerNum;

    [Optional("taken from the robot on creation")]
    public Rigidbody? rb;

    public bool canTranslateUpward;

    [Optional("a robot may dive without wind")]
    public SceneObject? windParticle;

    [Optional("taken from the robot on creation")]
    public RobotPlayerCustomController? customControls;

    [Optional("the fly power leaves the camera alone without one")]
    public SmoothFollow? smoothFollow;

    [Optional("a robot without the orbit camera keeps whatever camera it has")]
    public OrbitCamera? vTPCam;

    [Optional("no logic reads it")]
    public Transform? followPoint;

    [Optional("the robot's own input reader when left empty")]
    public ThirdPersonController? vTPInput;

    [Optional("power 5 keeps the main camera without a second one")]
    public SceneObject? Cam2;

    [Optional("no logic reads it")]
    public Transform? point;

    [Optional("the fly power may be silent")]
    public AudioClip? flyPowerClip;

    [Optional("a robot may fly without a spiral")]
    public SceneObject? spiralParticle;

    private AudioSource? _audio;
    private SequenceHandle? _sequence;

    protected override void OnCreate()
    {
        currentPowerNum = 1;
        animator ??= GetComponentOnOrBelow<Animator>(includeInactive: true);
        thirdPersonCharacter ??= GetComponent<CharacterMotor>();
        customControls ??= GetComponent<RobotPlayerCustomController>();
        rb ??= GetComponent<Rigidbody>();
        vTPInput ??= GetComponent<ThirdPersonController>();
        _audio = GetComponent<AudioSource>();
    }

    /// <summary>
    /// Runs power <paramref name="powerNum"/> (1 to 6) unless one is running or the robot is off screen (a press in
    /// the frame it went down or changed form); the number is kept either way.
    /// </summary>
    public void AttackPower(int powerNum)
    {
        currentPowerNum = powerNum;
        // A power that cannot start must not leave the robot marked as in one: it would never strike again.
        if (inPower || !IsActiveAndEnabled)
            return;
        if (powerNum is < 1 or > PowerCount)
        {
            Log.Warning($"The robot has no power {powerNum}; only 1 to {PowerCount} can be pressed.");
            animator?.SetInteger("Power", 0);
            return;
        }
        inPower = true;
        _sequence = StartSequence(PowerSequence(powerNum));
    }

    protected override void OnUpdate()
    {
        if (canTranslateUpward)
            Transform.Position += Transform.Up * (RiseSpeed * Time.DeltaTime);
    }

    // A form switch or a death in the middle of a power, or before its clean-up, stops the sequence and the
    // clean-up with it; the robot must come back whole.
    protected override void OnDisable()
    {
        if (!inPower && !canTranslateUpward && !IsScheduled(nameof(HideInHandparticle)))
            return;
        StopSequence(_sequence);
        canTranslateUpward = false;
        HideInHandparticle();
        SetMass(1f);
        SetControls(true);
        windParticle?.SetActive(false);
        animator?.SetBool("Flip", false);
        animator?.SetInteger("Power", 0);
        CameraReturn();
        SetOrbitCamera(true);
        RevertCameras();
        inPower = false;
    }

    /// <summary>The record of power <paramref name="number"/>, or an empty one when the robot has no such record.</summary>
    private Power Record(int number) => number >= 1 && number <= powers.Length && powers[number - 1] is { } power ? power : _empty;

    private static readonly Power _empty = new();

    private Power Current => Record(currentPowerNum);

    private void PlayClip() => _audio?.PlayOneShot(Current.audioClip);

    private void Show()
    {
        foreach (var effect in Current.inHandPowers)
            effect?.SetActive(true);
    }

    private void SetMass(float mass)
    {
        if (rb is not null)
            rb.Mass = mass;
    }

    private void SetKinematic(bool kinematic)
    {
        if (rb is not null)
            rb.IsKinematic = kinematic;
    }

    private void SetMotor(bool enabled)
    {
        if (thirdPersonCharacter is not null)
            thirdPersonCharacter.Enabled = enabled;
    }

    private void SetInput(bool enabled)
    {
        if (vTPInput is not null)
            vTPInput.Enabled = enabled;
    }

    private void SetCustomControls(bool enabled)
    {
        if (customControls is not null)
            customControls.Enabled = enabled;
    }

    private void SetControls(bool enabled)
    {
        SetKinematic(!enabled);
        SetMotor(enabled);
        SetInput(enabled);
        SetCustomControls(enabled);
    }

    private Vector3 PowerPoint => Current.powerPoint is { } p && p.Exists() ? p.Position : Transform.Position;
}
