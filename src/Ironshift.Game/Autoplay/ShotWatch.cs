using Ironshift.Platform.Core;

namespace Ironshift.Game.Autoplay;

/// <summary>
/// Notices when the bot has held fire on one target for a while and its health has not fallen: the rounds are
/// stopped short or pass it by, so the bot should try from another spot.
/// </summary>
public sealed class ShotWatch
{
    /// <summary>Seconds of fire without a hit before the bot moves: several rounds at the gun's rate.</summary>
    public const float Patience = 1.5f;

    private SceneObject? _target;
    private float _health;
    private float _since;

    /// <summary>True once fire held on <paramref name="target"/> since <see cref="Patience"/> seconds has cost it nothing; the watch then starts again.</summary>
    public bool Missing(float now, SceneObject target, float health)
    {
        if (!ReferenceEquals(target, _target) || health < _health)
        {
            (_target, _health, _since) = (target, health, now);
            return false;
        }
        if (now - _since < Patience)
            return false;
        _since = now;
        return true;
    }

    /// <summary>Forgets the watch (the bot stopped firing).</summary>
    public void Reset() => _target = null;
}
