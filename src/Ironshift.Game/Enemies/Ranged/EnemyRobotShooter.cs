/*
 * Drives the robot from two sides: OnUpdate measures the distance and calls Attack or Wait, while
 * animation events call WalkingWayPoints and the shooting methods. Notice stores playerTarget, and
 * Lose clears only isTarget, so OnUpdate goes on chasing and fighting while the walk event returns
 * to patrolling. Attack picks Chase or Fight by distance. Fight swaps between shooting and
 * reloading on timer, which OnUpdate advances unless timetrack is set. Health and death belong to
 * EnemyFireGroundedRobot.
 */
using System.Numerics;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Enemies.Ranged;

/// <summary>
/// The walking robot's decisions: it notices the player once, chases beyond attack distance, and within it
/// alternates spells of shooting and reloading of about 2.5 s. Its animations fire the shots and the patrol steps.
/// </summary>
public sealed class EnemyRobotShooter : Behaviour
{
    public const float SpellSeconds = 2.5f;
    public const float ChaseSpeed = 10f;
    public const float PatrolSpeed = 5f;

    [Optional("looked up on the robot on creation")]
    public Rigidbody? rgb;

    public RobotWayPoints wayPoint = new();

    [Optional("a robot with no round only goes through the motions")]
    public SceneObject? bulletParticle;

    public SceneObject? bulletSpawnPoint;
    public List<SceneObject> bulletDoubleSpawnPoint = [];
    public float bulletSpeed = 40f;

    [Optional("the player form it noticed, from its first touch on")]
    public SceneObject? playerTarget;

    /// <summary>
    /// The patrol needs this set. Notice turns it on for good, so a robot that stood still before
    /// can patrol once the player has left its notice volume.
    /// </summary>
    public bool isWalker;

    [Optional("looked up on the robot on creation")]
    public NavAgent? agent;

    [Optional("looked up on the robot on creation")]
    public EnemyRobotMover? eRM;

    public int random_;
    public bool isTarget;
    public bool once;

    [Optional("looked up on the robot on creation")]
    public EnemyFireGroundedRobot? eFG;

    public float timer;
    public bool reloading;
    /// <summary>
    /// Works as a hold: the timer stands still while this is true. Chase sets it and Fight clears
    /// it.
    /// </summary>
    public bool timetrack;
    public float distance;
    public float distanceToEngage = 60f;
    public float distanceToAttack = 25f;

    private Animator? Anim => eRM?.animator;

    protected override void OnCreate()
    {
        rgb ??= GetComponent<Rigidbody>();
        agent ??= GetComponent<NavAgent>();
        eRM ??= GetComponent<EnemyRobotMover>();
        eFG ??= GetComponent<EnemyFireGroundedRobot>();
        (once, reloading, timetrack, timer) = (false, false, false, 0f);
    }

    /// <summary>A player form walked into the robot's notice volume: the robot remembers it from now on.</summary>
    public void Notice(SceneObject player)
    {
        (isTarget, playerTarget, isWalker) = (true, player, true);
    }

    /// <summary>The player form left the notice volume.</summary>
    public void Lose() => isTarget = false;

    protected override void OnUpdate()
    {
        if (playerTarget is not null)
        {
            distance = Vector3.Distance(Transform.Position, playerTarget.Transform.Position);
            // Farther off than this the robot only idles its animator; playerTarget is kept, so
            // coming back within range resumes the attack without a new Notice.
            if (distance <= distanceToEngage)
                Attack();
            else
                Wait();
        }
        if (!timetrack)
            timer += Time.DeltaTime;
    }

    /// <summary>Chases beyond attack distance; within it, shoots and reloads in turn.</summary>
    public void Attack()
    {
        // Uses the distance OnUpdate last measured, also when the walk event makes the call. Chase
        // and FaceTarget need playerTarget to be set, which both callers in this class ensure.
        var anim = Anim;
        if (anim?.GetBool(ShooterParameters.Electricuted) == true)
        {
            anim.SetBool(ShooterParameters.Shoot, false);
            return;
        }
        // At exactly distanceToAttack neither branch runs, and the robot carries on with what it
        // was doing.
        if (distance > distanceToAttack)
            Chase(anim);
        else if (distance < distanceToAttack)
            Fight(anim);
    }

    /// <summary>Animation event of the walk: a patrol step, or the attack once the player is noticed.</summary>
    public void WalkingWayPoints()
    {
        eFG?.MyUpdate();
        if (agent is null)
            return;
        if (isTarget)
        {
            Attack();
            return;
        }
        Anim?.SetBool(ShooterParameters.Shoot, false);
        Anim?.SetBool(ShooterParameters.StartWalk, false);
        if (wayPoint.wP.Count == 0 || !isWalker || !agent.IsOnNavigationSurface)
            return;
        agent.Acceleration = 8f;
        Anim?.SetBool(ShooterParameters.StartWalk, true);
        agent.Speed = PatrolSpeed;
        // Keeps the index valid if it was set beyond the list; the empty list has already returned
        // above.
        random_ = Math.Clamp(random_, 0, wayPoint.wP.Count - 1);
        agent.SetDestination(wayPoint.wP[random_].Transform.Position);
        // Coming within distanceToAttack counts as having arrived, so with the default the robot
        // turns to another waypoint 25 units early.
        if (Vector3.Distance(Transform.Position, wayPoint.wP[random_].Transform.Position) < distanceToAttack && wayPoint.wP.Count > 1)
        {
            // Draws from one value fewer than there are waypoints and moves draws at or above the
            // current index up by one, so the current waypoint is not repeated. With 4 waypoints
            // and random_ at 1, draws of 0, 1 and 2 give 0, 2 and 3.
            var next = Random.Range(0, wayPoint.wP.Count - 1);
            random_ = next >= random_ ? next + 1 : next;
        }
        agent.SetDestination(wayPoint.wP[random_].Transform.Position);
    }

    public void EnemyShoot() => Shoot(bulletSpawnPoint);

    /// <summary>
    /// A list too short for its side passes null, and Shoot then does nothing.
    /// </summary>
    public void EnemyShoot_Left() => Shoot(bulletDoubleSpawnPoint.Count > 0 ? bulletDoubleSpawnPoint[0] : null);

    public void EnemyShoot_Right() => Shoot(bulletDoubleSpawnPoint.Count > 1 ? bulletDoubleSpawnPoint[1] : null);

    public void DoubleGallop()
    {
        EnemyShoot_Left();
        EnemyShoot_Right();
    }

    /// <summary>Animation event of the fall: the robot topples and is finished.</summary>
    public void DisableThings()
    {
        // The agent goes first, so that it no longer steers the body the forces below are to
        // topple.
        if (agent is not null)
            agent.Enabled = false;
        if (rgb is not null)
        {
            // Has to come before the forces, since a kinematic body does not react to them.
            rgb.IsKinematic = false;
            rgb.AddForce(Transform.Forward * -5f, ForceMode.Impulse);
            rgb.AddForce(Transform.Up * 5f, ForceMode.Impulse);
        }
        // More than the default health of 400, so the usual death path runs, with its blast and
        // reward. A robot given more than 500 health could survive this.
        eFG?.ReduceEnemyHealth(500f);
    }

    private void Wait()
    {
        Anim?.SetBool(ShooterParameters.StartWalk, false);
        Anim?.SetFloat(ShooterParameters.Move, 0f);
        Anim?.SetBool(ShooterParameters.Shoot, false);
    }

    private void Chase(Animator? anim)
    {
        // Holds the timer, so a chase does not use up a spell: a robot 1 s into shooting still has
        // about 1.5 s left when it closes in again.
        timetrack = true;
        if (agent is { IsOnNavigationSurface: true } nav)
        {
            nav.SetDestination(playerTarget!.Transform.Position);
            // Undoes the halt that Fight put on the agent.
            nav.IsStopped = false;
        }
        anim?.SetBool(ShooterParameters.StartWalk, true);
        anim?.SetBool(ShooterParameters.Shoot, false);
        anim?.SetBool(ShooterParameters.Reloading, false);
        anim?.SetFloat(ShooterParameters.Move, 1f);
        if (agent is not null)
            (agent.Speed, agent.Acceleration) = (ChaseSpeed, 8f);
    }

    private void Fight(Animator? anim)
    {
        if (agent is { IsOnNavigationSurface: true } nav)
            nav.IsStopped = true;
        // Chase and the patrol step set this back to 8.
        if (agent is not null)
            agent.Acceleration = 100f;
        // A robot out of health stays halted but no longer turns, shoots or changes spells.
        if (eFG is { enemyHealth: <= 0f })
            return;
        if (reloading)
        {
            timetrack = false;
            // The swap shows from the next call on: this one still sets the reloading flags below.
            // Zeroing the timer gives the next spell its full length.
            if (timer > SpellSeconds)
                (reloading, timer) = (false, 0f);
            anim?.SetBool(ShooterParameters.Shoot, false);
            anim?.SetBool(ShooterParameters.Reloading, true);
            return;
        }
        anim?.SetBool(ShooterParameters.StartWalk, false);
        anim?.SetFloat(ShooterParameters.Move, 0f);
        anim?.SetBool(ShooterParameters.Reloading, false);
        anim?.SetBool(ShooterParameters.Shoot, true);
        FaceTarget();
        timetrack = false;
        if (timer > SpellSeconds)
            (reloading, timer) = (true, 0f);
    }

    private void FaceTarget()
    {
        var to = playerTarget!.Transform.Position - Transform.Position;
        // Only the heading follows the player, so the body stays upright; Shoot tilts the muzzle
        // instead.
        to.Y = 0f;
        if (to.LengthSquared() > 1e-6f)
            Transform.Rotation = Transform.LookRotation(to, Vector3.UnitY);
    }

    private void Shoot(SceneObject? point)
    {
        // Without a noticed player the round still leaves, along the muzzle's present direction.
        if (bulletParticle is null || point is null)
            return;
        // The muzzle follows the player up and down, so a robot in the air is not out of reach.
        if (playerTarget is not null && playerTarget.Transform.Position - point.Transform.Position is var to && to.LengthSquared() > 1e-6f)
            point.Transform.Rotation = Transform.LookRotation(to, Vector3.UnitY);
        var shot = Spawn(bulletParticle, point.Transform.Position, point.Transform.Rotation);
        // Sets the velocity outright instead of adding a force, so the round's mass does not
        // change its speed.
        if (shot.GetComponent<Rigidbody>() is { } body)
            body.Velocity = point.Transform.Forward * bulletSpeed;
    }
}
