/*
 * Turns up to three chosen effects into tweens on one subject, its target or else its own object.
 * OnStart passes each effect to Begin, which picks the tween to build and then applies the shared
 * ease, delay, clock and optional looping. Moves and turns work in local or world space by
 * isLocal, while scaling ignores it. A sound on the generator's own object waits out the same
 * delay on the same clock.
 */
using System.Numerics;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Tweens;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>
/// Starts up to three tweens of its target when it first runs (move to, move from, turn one axis, scale), all
/// with the same time, ease, loops and delay, and plays its object's sound as they begin.
/// </summary>
public sealed class ItweeEffectGenerator : Behaviour
{
    [Optional("the generator's own object when empty")]
    public SceneObject? target;
    public TweenEffect effectType1;
    public TweenEffect effectType2;
    public TweenEffect effectType3;
    public Vector3 movePosition;
    public Vector3 scaleVector = Vector3.One;

    /// <summary>"x", "y" or "z".</summary>
    public string angle = "y";
    public float angleRotaion;

    /// <summary>Degrees per second of a turn; zero turns in <see cref="time"/>.</summary>
    public float speed;
    public float time = 1f;
    public float delay;

    /// <summary>Empty plays each tween once.</summary>
    public LoopType? looptype;
    public Ease easeType = Ease.Linear;
    public bool isLocal;
    public bool ignoreTimescale;

    protected override void OnStart()
    {
        var subject = (target ?? Object).Transform;
        Begin(subject, effectType1, first: true);
        Begin(subject, effectType2, first: false);
        Begin(subject, effectType3, first: false);
        // The sound hangs on the first effect alone: with effectType1 at None, tweens from the
        // other two run silently.
        if (effectType1 != TweenEffect.None && GetComponent<AudioSource>() is { } sound)
            StartSequence(PlayAfterDelay(sound));
    }

    private void Begin(Transform subject, TweenEffect effect, bool first)
    {
        // MoveFrom counts only in the first slot; in the second or third it yields no tween, as
        // None does.
        var tween = effect switch
        {
            TweenEffect.MoveTo => Move(subject, movePosition),
            TweenEffect.MoveFrom when first => MoveFrom(subject),
            TweenEffect.RotateTo => Turn(subject),
            TweenEffect.ScaleTo => Tweens.Scale(subject, scaleVector, time),
            _ => null,
        };
        if (tween is null)
            return;
        tween.SetEase(easeType).SetDelay(delay).SetRealTime(ignoreTimescale);
        if (looptype is { } loops)
            tween.SetLoops(-1, loops);
    }

    private Tween Move(Transform subject, Vector3 to) =>
        isLocal ? Tweens.MoveLocal(subject, to, time) : Tweens.Move(subject, to, time);

    private Tween MoveFrom(Transform subject)
    {
        // Home must be read before the subject is shifted, or the tween would end where it starts.
        // The shift happens at once, so the subject already sits at movePosition during any delay.
        var home = isLocal ? subject.LocalPosition : subject.Position;
        if (isLocal)
            subject.LocalPosition = movePosition;
        else
            subject.Position = movePosition;
        return Move(subject, home);
    }

    private Tween Turn(Transform subject)
    {
        var axis = Axis();
        var from = Euler(subject)[axis];
        // The turn is the plain difference of the angles, not the shortest way round: from 350 to
        // 10 is 340 degrees, which at a speed of 170 takes 2 seconds.
        var turn = MathF.Abs(angleRotaion - from);
        var duration = speed > 0f ? turn / speed : time;
        return Tweens.Value(subject.Object, from, angleRotaion, duration, degrees =>
        {
            // The angles are read afresh at each step, so only the chosen axis is overwritten.
            var euler = Euler(subject);
            euler[axis] = degrees;
            if (isLocal)
                subject.LocalEulerAngles = euler;
            else
                subject.EulerAngles = euler;
        });
    }

    private Vector3 Euler(Transform subject) => isLocal ? subject.LocalEulerAngles : subject.EulerAngles;

    /// <summary>
    /// Case and outer spaces are ignored, so " X " gives 0; text other than x or z falls back to y.
    /// </summary>
    private int Axis() => angle.Trim().ToLowerInvariant() switch
    {
        "x" => 0,
        "z" => 2,
        _ => 1,
    };

    private IEnumerator<Wait> PlayAfterDelay(AudioSource sound)
    {
        if (delay > 0f)
            yield return ignoreTimescale ? Wait.RealSeconds(delay) : Wait.Seconds(delay);
        sound.Play();
    }
}
