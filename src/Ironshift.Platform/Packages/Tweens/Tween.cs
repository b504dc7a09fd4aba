using Ironshift.Platform.Core;

namespace Ironshift.Platform.Packages.Tweens;

/// <summary>
/// One running change of a value over time. Made by <see cref="Tweens"/>; it reads its start value when its delay
/// is over, plays on the scene's clock (game time unless told real time), and dies with the object it belongs to.
/// </summary>
public sealed class Tween
{
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;
    private Action? _completed;
    private float _elapsed;
    private int _roundsDone;

    internal Tween(SceneObject owner, float duration, Func<Action<float>> begin)
    {
        Owner = owner;
        Duration = MathF.Max(0f, duration);
        _begin = begin;
    }

    public SceneObject Owner { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Rounds to play; -1 plays for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public bool RealTime { get; private set; }

    /// <summary>False once finished or killed.</summary>
    public bool IsPlaying { get; private set; } = true;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays on real time, so a paused game does not stop it.</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        RealTime = realTime;
        return this;
    }

    public Tween OnComplete(Action completed)
    {
        _completed = completed;
        return this;
    }

    /// <summary>Stops the tween where it is, or at its end value when <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsPlaying)
            return;
        if (complete)
        {
            (_apply ??= _begin())(EndProgress());
            _completed?.Invoke();
        }
        IsPlaying = false;
    }

    /// <summary>Moves the tween on by a frame; false once it is over.</summary>
    internal bool Advance(float seconds)
    {
        if (!IsPlaying)
            return false;
        if (Owner.IsRemoved)
        {
            IsPlaying = false;
            return false;
        }
        _elapsed += seconds;
        var playing = _elapsed - Delay;
        if (playing < 0f)
            return true;
        _apply ??= _begin();
        if (Duration <= 0f)
        {
            Kill(complete: true);
            return false;
        }
        while (playing >= Duration && (Loops < 0 || _roundsDone + 1 < Loops))
        {
            playing -= Duration;
            _elapsed -= Duration;
            _roundsDone++;
        }
        if (playing >= Duration)
        {
            Kill(complete: true);
            return false;
        }
        _apply(Progress(playing / Duration, _roundsDone));
        return true;
    }

    private float Progress(float share, int round)
    {
        var backwards = LoopType == LoopType.Yoyo && round % 2 == 1;
        return Easing.Evaluate(Ease, backwards ? 1f - share : share);
    }

    private float EndProgress()
    {
        var finalRound = Loops < 0 ? _roundsDone : Loops - 1;
        return LoopType == LoopType.Yoyo && finalRound % 2 == 1 ? 0f : 1f;
    }
}
