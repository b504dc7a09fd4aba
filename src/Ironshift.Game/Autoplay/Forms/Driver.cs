using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Packages.Vehicles;

namespace Ironshift.Game.Autoplay.Forms;

/// <summary>
/// Drives a car form at the target along the streets: steers at the next corner of a way over the navigation surface,
/// brakes into sharp turns, burns nitro on the straights, fires when the target is ahead, and backs out when stuck.
/// </summary>
public sealed class Driver
{
    /// <summary>How often the way is planned again, seconds; the target moves.</summary>
    public const float ReplanSeconds = 0.5f;

    /// <summary>A corner this close counts as reached, metres.</summary>
    public const float CornerReached = 6f;

    /// <summary>Degrees off the way beyond which the car brakes while fast (km/h).</summary>
    public const float SharpTurn = 35f, CorneringSpeed = 35f;

    /// <summary>Nitro burns only this nearly straight on, with this much road ahead.</summary>
    public const float NitroCone = 8f, NitroRoad = 40f;

    /// <summary>Seconds crawling under full throttle before the car counts as stuck, and how long it then backs out.</summary>
    public const float StuckSeconds = 1.5f, ReverseSeconds = 1.2f;

    /// <summary>Slower than this, km/h, the car is not getting anywhere.</summary>
    public const float CrawlSpeed = 3f;

    /// <summary>A target on foot this close is reached: the car slows to meet it.</summary>
    public const float Arrived = 10f;

    /// <summary>Backing out this many times without getting this far (metres) means the car is wedged for good.</summary>
    public const int HopelessTries = 2;
    public const float Progress = 4f;

    private readonly NavPath _way = new();
    private Vector3 _stuckAt;
    private int _tries;
    private float _plannedAt = float.NegativeInfinity;
    private float _crawling;
    private float _reversing;

    /// <summary>Whether backing out has failed: the car sits wedged (in a wall, on a ledge) and a player would get out.</summary>
    public bool Hopeless => _tries >= HopelessTries;

    /// <summary>Forgets the car's troubles, for the next car.</summary>
    public void Reset() => (_tries, _crawling, _reversing) = (0, 0f, 0f);

    public void Drive(InputState input, CarController car, SceneObject target, bool ram, float now, float dt)
    {
        var goal = target.Transform.Position;
        var position = car.Transform.Position;
        if (now - _plannedAt >= ReplanSeconds)
        {
            car.Scene.GetSystem<NavigationSurface>().CalculatePath(position, goal, _way);
            _plannedAt = now;
        }
        var corner = NextCorner(position, goal);
        var bearing = Aim.Bearing(car.Transform.Forward, car.Transform.Right, corner - position);
        var steer = Math.Clamp(bearing / car.MaxSteerAngle, -1f, 1f);
        var sharp = MathF.Abs(bearing) > SharpTurn && car.Speed > CorneringSpeed;
        var ahead = sharp || (!ram && Flat(goal - position) < Arrived) ? (car.Speed > CrawlSpeed ? -1f : 0f) : 1f;
        if (Unstick(input, car, steer, pushing: ahead > 0f, dt))
            return;
        PilotKeys.Stick(input, ahead, steer);
        PilotKeys.Hold(input, GameAction.Nitro, ahead > 0f && MathF.Abs(bearing) < NitroCone && Flat(corner - position) > NitroRoad);
        Triggers.Pull(input, car.Transform, Aim.PointOf(target), level: true);
    }

    // The first corner of the way not yet reached; straight at the target when no way is known.
    private Vector3 NextCorner(Vector3 position, Vector3 goal)
    {
        if (_way.Status == NavPathStatus.Invalid)
            return goal;
        foreach (var corner in _way.Corners)
        {
            if (Flat(corner - position) > CornerReached)
                return corner;
        }
        return goal;
    }

    // Full throttle at a crawl for a while means a wall or a wreck: back out steering the other way.
    private bool Unstick(InputState input, CarController car, float steer, bool pushing, float dt)
    {
        if (_reversing > 0f)
        {
            _reversing -= dt;
            PilotKeys.Stick(input, -1f, -steer);
            PilotKeys.Hold(input, GameAction.Nitro, down: false);
            return true;
        }
        _crawling = pushing && MathF.Abs(car.Speed) < CrawlSpeed ? _crawling + dt : 0f;
        if (_crawling < StuckSeconds)
            return false;
        _crawling = 0f;
        _reversing = ReverseSeconds;
        _tries = _tries > 0 && Vector3.Distance(car.Transform.Position, _stuckAt) < Progress ? _tries + 1 : 1;
        _stuckAt = car.Transform.Position;
        return true;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
