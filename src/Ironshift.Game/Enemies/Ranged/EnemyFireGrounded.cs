/*
 * Runs a shooter's frame in a fixed order: take the current player form, test the range, halt or
 * resume the AI_custom patrol, aim, fire, then sound and animation. The kind flags pick the branch
 * at each step. TurnTurret leaves its verdict in on_position, which TryFire reads, so aiming has
 * to come before firing. Rounds and gun sound keep separate clocks in nextFireTime and
 * nextFireTimeSound. Once ReduceEnemyHealth has set dead, OnUpdate returns at once.
 */
using System.Numerics;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Enemies.Ranged;

/// <summary>
/// A ground shooter of one of four kinds (crocodile, tank with a turning turret, monster truck, fixed turret):
/// in range it halts its patrol, aims and fires at its interval; a tank or turret fires only once its turret is on target.
/// </summary>
public sealed partial class EnemyFireGrounded : Behaviour
{
    /// <summary>How fast a turret turns, in degrees per second.</summary>
    public const float TurretTurnRate = 25f;

    /// <summary>A turret is on target while the angle to the target-to-turret line is between this and 180 degrees.</summary>
    public const float OnTargetFrom = 175f;

    public const float CrocodilePush = 80f;

    /// <summary>
    /// On by default, so it must be cleared for the other kinds: while it is set, Aim turns the
    /// whole body and never reaches the turret.
    /// </summary>
    public bool is_crocodile = true;
    public bool is_tank;
    public bool is_monster_truck;

    [Optional("a shooter with no round only aims")]
    public SceneObject? bullet;

    [Optional("the current player form, taken again every frame")]
    public SceneObject? target;

    public List<SceneObject> bulletSpawnLocation = [];
    public float fireRate = 1f;
    public float fireRateSound = 1f;

    [Optional("a silent gun")]
    public AudioClip? gunSound;

    [Optional("a silent death")]
    public AudioClip? DeathSound;

    /// <summary>Compared with the squared distance to the target.</summary>
    public float maxRange = 400f;

    public float enemyHealth = 100f;

    [Optional("a shooter may go without a health bar")]
    public SceneObject? mainCanvas;

    [Optional("a shooter may go without a health bar")]
    public Slider? healthSlider;

    [Optional("a shooter may die without an effect")]
    public SceneObject? DeadEffect;

    [Optional("only a crocodile animates; its own animator, taken on creation")]
    public Animator? anime;

    public Vector3 playerPos;

    [Optional("its own, taken on creation")]
    public AudioSource? audioSource;

    public bool dead;
    public bool lockToY = true;
    public bool isInRange;
    public bool startFire;
    public bool triggerAnime = true;
    public float nextFireTime;
    public float nextFireTimeSound;

    /// <summary>
    /// A fixed turret needs this too: without it Aim returns before on_position is updated, and
    /// TryFire holds fire while that is false.
    /// </summary>
    [Optional("only a tank has a turret")]
    public SceneObject? upper_part;

    public bool on_position;
    public Quaternion targetRotation = Quaternion.Identity;

    [Optional("what a tank's turret aims at, taken from the player form every frame")]
    public SceneObject? look_target;

    public int destroyPoints = DefaultDestroyPoints;
    public Vector3 directionToTarget;
    public Vector3 targetDirection;
    public float angle;
    public float target_angle;
    public bool voPlayed;

    public const int DefaultDestroyPoints = 100;

    /// <summary>A turret of any kind: a tank, or a fixed turret (no kind set).</summary>
    public bool HasTurret => is_tank || !(is_crocodile || is_monster_truck);

    protected override void OnCreate()
    {
        // Overwrites whatever value the field was given before creation.
        destroyPoints = DefaultDestroyPoints;
        audioSource = GetComponent<AudioSource>();
        if (is_crocodile)
            anime = GetComponent<Animator>();
        // The bar's full mark is the health at creation, so a different enemyHealth has to be set
        // before this runs.
        if (healthSlider is not null)
            (healthSlider.MaxValue, healthSlider.Value) = (enemyHealth, enemyHealth);
    }

    protected override void OnUpdate()
    {
        if (dead)
            return;
        // Runs before target is taken again, so the bar turns by the form seen in the frame
        // before.
        FaceCanvas();
        target = GameManager.instance?.activePlayer;
        // Without an active form the frame ends here, and patrol, aim and animator stay as the
        // last frame left them.
        if (target is null || !target.ActiveInHierarchy)
            return;
        if (is_tank)
            look_target = target.ChildCount > 0 ? target.GetChild(0) : null;
        playerPos = target.Transform.Position - Transform.Position;
        // Both sides are squared, which spares a square root: the default maxRange of 400 means 20
        // units.
        isInRange = playerPos.LengthSquared() < maxRange;
        // Must come before the return below, because leaving the range is what restarts the
        // patrol.
        SetRangeState();
        if (!isInRange)
        {
            // Rearms the crocodile's one-time trigger, so its next entry into range sets startFire
            // again.
            if (is_crocodile)
                (startFire, triggerAnime) = (false, true);
            anime?.SetBool(ShooterParameters.Shoot, false);
            return;
        }
        Aim();
        // True does not mean that a round left: TryFire also returns it while the interval is
        // still running, so the sound below follows its own clock.
        if (!TryFire())
            return;
        PlayGunSound();
        if (triggerAnime)
        {
            triggerAnime = false;
            if (is_crocodile)
            {
                startFire = true;
                anime?.SetBool(ShooterParameters.Shoot, true);
            }
        }
    }

    private void FaceCanvas()
    {
        if (mainCanvas is null || target is null)
            return;
        var away = mainCanvas.Transform.Position - target.Transform.Position;
        if (away.LengthSquared() > 1e-6f)
            mainCanvas.Transform.Rotation = Transform.LookRotation(away, Vector3.UnitY);
    }

    private void SetRangeState()
    {
        if (is_crocodile)
        {
            anime?.SetBool(ShooterParameters.Shoot, isInRange);
            anime?.SetBool(ShooterParameters.Walk, !isInRange);
        }
        if (GetComponent<AI_custom>() is not { } patrol)
            return;
        // Comparing with the patrol's flag means stop and start are called only on a change, not
        // in every frame.
        if (isInRange && patrol.local_moving_bool)
            patrol.stop_movement();
        else if (!isInRange && !patrol.local_moving_bool)
            patrol.start_movement();
    }

    private void Aim()
    {
        if (is_crocodile)
        {
            var to = target!.Transform.Position - Transform.Position;
            // Dropping the height difference keeps the crocodile level when the player is above or
            // below it.
            if (lockToY)
                to.Y = 0f;
            if (to.LengthSquared() > 1e-6f)
                Transform.Rotation = Transform.LookRotation(to, Vector3.UnitY);
            return;
        }
        // A monster truck stops here: its body is not aimed, only its muzzles are, in FireFrom.
        if (!HasTurret || upper_part is null)
            return;
        // A tank whose player form has no child falls back to the object tagged as player; a fixed
        // turret aims at the form itself.
        var aimAt = is_tank ? look_target ?? Scene.FindWithTag(Tags.Player) : target;
        if (aimAt is null)
            return;
        TurnTurret(aimAt.Transform.Position);
    }

    /// <summary>Turns the turret towards <paramref name="aimAt"/> at its turn rate, and says whether it is on target.</summary>
    public void TurnTurret(Vector3 aimAt)
    {
        var turret = upper_part!.Transform;
        // Points from the target to the turret, so a turret facing the target squarely measures
        // 180 degrees, not 0. One that is 10 degrees off measures 170 and keeps turning; at 3
        // degrees off it measures 177 and counts as on target.
        directionToTarget = turret.Position - aimAt;
        angle = AngleBetween(turret.Forward, directionToTarget);
        target_angle = MathF.Abs(angle);
        if (target_angle is >= OnTargetFrom and <= 180f)
        {
            // Turning ends here with up to 5 degrees of error left, which FireFrom makes up by
            // pointing each muzzle straight at the target.
            on_position = true;
            return;
        }
        targetDirection = -directionToTarget;
        targetRotation = Transform.LookRotation(targetDirection, Vector3.UnitY);
        turret.Rotation = RotateTowards(turret.Rotation, targetRotation, TurretTurnRate * Time.DeltaTime);
        on_position = false;
    }

    // Fires when the interval is up and the kind may: false when a tank or turret is still turning.
    private bool TryFire()
    {
        if (HasTurret && !on_position)
        {
            if (triggerAnime)
                triggerAnime = false;
            return false;
        }
        var gameOver = GameManager.instance?.gameOver ?? false;
        if (gameOver || Time.Time <= nextFireTime)
            return true;
        nextFireTime = Time.Time;
        foreach (var muzzle in bulletSpawnLocation)
            FireFrom(muzzle);
        // Counted from the actual shot, not from when it was due: a shot at 10 s with a fireRate
        // of 1 allows the next in the first frame after 11 s.
        nextFireTime = Time.Time + fireRate;
        return true;
    }

    private void FireFrom(SceneObject muzzle)
    {
        // The muzzle turns before the bullet check, so a shooter without a round still aims, and
        // the round spawned below takes over this rotation.
        var to = target!.Transform.Position - muzzle.Transform.Position;
        if (to.LengthSquared() > 1e-6f)
            muzzle.Transform.Rotation = Transform.LookRotation(to, Vector3.UnitY);
        if (bullet is null)
            return;
        var shot = Spawn(bullet, muzzle.Transform.Position, muzzle.Transform.Rotation);
        // The impulse adds to whatever velocity the round already has, such as the one ShotFlight
        // gives it.
        if (is_crocodile)
            shot.GetComponent<Rigidbody>()?.AddForce(Transform.Forward * CrocodilePush, ForceMode.Impulse);
    }

    private void PlayGunSound()
    {
        if (Time.Time <= nextFireTimeSound)
            return;
        nextFireTimeSound = Time.Time;
        audioSource?.PlayOneShot(gunSound);
        nextFireTimeSound = Time.Time + fireRateSound;
    }

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        // Rounding can carry the cosine just past 1, where Acos gives NaN, hence the clamp. A
        // vector of no length yields 0, which TurnTurret treats as off target.
        return lengths < 1e-6f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * (180f / MathF.PI);
    }

    private static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        // A quaternion and its negative are the same rotation, so the absolute dot product gives
        // the shorter angle between the two.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        var degrees = 2f * MathF.Acos(dot) * (180f / MathF.PI);
        // Slerp takes a fraction, not degrees: with 10 degrees to go and a 0.02 s frame,
        // maxDegrees is 0.5 and the fraction 0.05. A step that would reach or pass the goal
        // returns the goal itself.
        return degrees <= maxDegrees || degrees < 1e-4f ? to : Quaternion.Slerp(from, to, maxDegrees / degrees);
    }
}
