/*
 * Keeps a shooter walking between waypoints: OnCreate finds the agent and sets off for the first
 * one, and OnUpdate measures the way left and calls NextWaypoint on arrival. The flag
 * local_moving_bool is shared with EnemyFireGrounded, which reads it and calls stop_movement or
 * start_movement when it disagrees with the range check. While it is false OnUpdate returns early,
 * so a halt loses neither counter nor target_waypoint.
 */
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Enemies.Ranged;

/// <summary>
/// Walks a ground shooter round its waypoints in order on the navigation surface; the shooter halts it while the
/// player is in range. A tank's tracks scroll with its speed.
/// </summary>
public sealed class AI_custom : Behaviour
{
    public const float TrackScroll = 0.1f;

    public bool is_crocodile;
    public bool is_tank;
    public bool is_robot_enemy;

    [Optional("looked up on the object or below it on creation")]
    public NavAgent? agent;

    public List<SceneObject> waypoint_container = [];

    [Optional("the waypoint being walked to, set by the patrol")]
    public SceneObject? target_waypoint;

    public float distance;
    public float stop_distance = 2f;
    /// <summary>
    /// Starts at -1 so that the first NextWaypoint, called on creation, lands on index 0.
    /// </summary>
    public int counter = -1;
    public bool local_moving_bool;

    [Optional("only a tank has tracks")]
    public List<MeshRenderer> track_mesh_renderer = [];

    [Optional("a tank's own body, looked up on creation")]
    public Rigidbody? rb;

    private Animator? _anim;

    protected override void OnCreate()
    {
        agent ??= GetComponentOnOrBelow<NavAgent>();
        if (agent is not null)
            (agent.UpdateRotation, agent.UpdatePosition) = (true, true);
        _anim = GetComponent<Animator>();
        if (is_tank)
            rb ??= GetComponent<Rigidbody>();
        NextWaypoint();
    }

    protected override void OnUpdate()
    {
        if (agent is not { IsActiveAndEnabled: true } || !local_moving_bool || target_waypoint is null)
            return;
        distance = System.Numerics.Vector3.Distance(Transform.Position, target_waypoint.Transform.Position);
        if (distance <= stop_distance)
        {
            SetWalk(false);
            local_moving_bool = false;
            NextWaypoint();
        }
        if (is_tank)
            ScrollTracks();
    }

    /// <summary>Sets off for the next waypoint, back to the first after the last.</summary>
    public void NextWaypoint()
    {
        if (waypoint_container.Count == 0)
            return;
        // Wraps after the last index: with 3 waypoints counter runs 0, 1, 2, 0, and with a single
        // one it stays 0 and the same point is set again.
        counter = counter + 1 >= waypoint_container.Count ? 0 : counter + 1;
        target_waypoint = waypoint_container[counter];
        if (agent is { IsOnNavigationSurface: true })
            agent.SetDestination(target_waypoint.Transform.Position);
        local_moving_bool = true;
        SetWalk(true);
    }

    /// <summary>
    /// Only pauses the agent and keeps its destination, so start_movement resumes the same leg
    /// without picking a waypoint.
    /// </summary>
    public void stop_movement()
    {
        local_moving_bool = false;
        if (agent is { IsOnNavigationSurface: true })
            agent.IsStopped = true;
    }

    public void start_movement()
    {
        local_moving_bool = true;
        if (agent is { IsOnNavigationSurface: true })
            agent.IsStopped = false;
    }

    /// <summary>
    /// EnemyFireGrounded.SetRangeState also writes a crocodile's Walk flag, from its range check,
    /// so a change here has to agree with it.
    /// </summary>
    private void SetWalk(bool walking)
    {
        if (is_crocodile || is_robot_enemy)
            _anim?.SetBool(ShooterParameters.Walk, walking);
    }

    private void ScrollTracks()
    {
        // The faster of body and agent counts, and a missing one counts as 0, since either may be
        // what moves the tank.
        var speed = MathF.Max(rb?.Velocity.Length() ?? 0f, agent?.Velocity.Length() ?? 0f);
        foreach (var track in track_mesh_renderer)
        {
            if (track.Material is { } material)
                material.TextureOffset = new System.Numerics.Vector2(TrackScroll * speed, 0f);
        }
    }
}
