using System.Numerics;

namespace Ironshift.Game.Autoplay;

/// <summary>Notices when the robot has run without getting anywhere (a kerb, a car, a corner) so it can jump.</summary>
public sealed class Stuck
{
    /// <summary>Seconds of running with less than <see cref="Progress"/> units gained before a jump.</summary>
    public const float Patience = 1.5f;

    public const float Progress = 1.5f;

    private Vector3 _from;
    private float _since = float.NaN;

    /// <summary>True once the robot, running since <see cref="Patience"/> seconds, has not moved <see cref="Progress"/>; the watch then starts again.</summary>
    public bool Check(float now, Vector3 at)
    {
        if (float.IsNaN(_since) || Targets.Flat(at - _from).Length() >= Progress)
        {
            (_from, _since) = (at, now);
            return false;
        }
        if (now - _since < Patience)
            return false;
        (_from, _since) = (at, now);
        return true;
    }

    /// <summary>Forgets the watch (the robot stood still on purpose).</summary>
    public void Reset() => _since = float.NaN;
}
