using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Game.World.People;

/// <summary>
/// Recent noise of fighting (gunfire, heavy blows, explosions) where pedestrians can hear it. Each noise is heard
/// within its own radius for a couple of seconds of game time.
/// </summary>
public sealed class Commotion
{
    public const float HeardFor = 2f;

    /// <summary>How far a shot carries.</summary>
    public const float Gunfire = 35f;

    /// <summary>How far a heavy blow landing carries.</summary>
    public const float Blow = 25f;

    /// <summary>How far a blast carries.</summary>
    public const float Explosion = 45f;
    public const int Kept = 32;

    private readonly List<(Vector3 At, float Radius, float Time)> _noises = [];

    public static Commotion Of(GameHost host) => host.Services.Get<Commotion>();

    /// <summary>Fighting at <paramref name="at"/>, loud enough to frighten anyone within <paramref name="radius"/>.</summary>
    public static void Raise(GameHost host, Vector3 at, float radius) => Of(host).Add(at, radius, host.Clock.Time);

    public void Add(Vector3 at, float radius, float time)
    {
        if (_noises.Count >= Kept)
            _noises.RemoveAt(0);
        _noises.Add((at, radius, time));
    }

    /// <summary>Where the nearest fresh noise that reaches <paramref name="listener"/> came from, if any.</summary>
    public Vector3? HeardFrom(Vector3 listener, float now)
    {
        Vector3? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var (at, radius, time) in _noises)
        {
            var distance = Vector3.Distance(at, listener);
            if (now - time > HeardFor || now < time || distance > radius || distance >= best)
                continue;
            (nearest, best) = (at, distance);
        }
        return nearest;
    }
}
