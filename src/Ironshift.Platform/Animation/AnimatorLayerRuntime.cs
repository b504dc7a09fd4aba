namespace Ironshift.Platform.Animation;

/// <summary>One layer of one animator as it runs: the state it is in, the one it blends into, and their times.</summary>
internal sealed class AnimatorLayerRuntime
{
    private const int MaximumLoopsPerStep = 256;

    private readonly AnimatorLayer _layer;
    private readonly AnimatorController _controller;
    private float _duration;

    public AnimatorLayerRuntime(AnimatorController controller, AnimatorLayer layer)
    {
        _controller = controller;
        _layer = layer;
        Current = layer.IndexOf(layer.DefaultState);
        Weight = layer.Weight;
    }

    public AnimatorLayer Layer => _layer;

    public int Current { get; private set; }

    public int Next { get; private set; } = -1;

    /// <summary>Seconds the current state has played, its speed applied; not wrapped, so loops count on.</summary>
    public double Time { get; private set; }

    public double NextTime { get; private set; }

    public float Weight { get; set; }

    public AnimatorState CurrentState => _layer.States[Current];

    public AnimatorState? NextState => Next >= 0 ? _layer.States[Next] : null;

    public float Blend { get; private set; }

    /// <summary>Bumped when the state is changed from outside the step (play, cross-fade), so a step under way stops.</summary>
    public int Version { get; private set; }

    public void Play(int state, float normalizedTime)
    {
        Current = state;
        Time = Math.Max(0f, normalizedTime) * _layer.States[state].Length;
        Next = -1;
        Blend = 0f;
        Version++;
    }

    public void CrossFade(int state, float duration)
    {
        if (duration <= 0f)
        {
            Play(state, 0f);
            return;
        }
        Begin(state, duration);
        Version++;
    }

    /// <summary>Moves the layer on by <paramref name="dt"/> seconds, firing the events passed; it stops early when a receiver stops the animator or changes the state.</summary>
    public void Step(float dt, AnimatorParameters parameters, Func<ClipEvent, bool> fire)
    {
        var version = Version;
        var state = CurrentState;
        var before = Time;
        Time += dt * Math.Max(0f, state.Speed);
        if (!Fire(state, before, Time, fire, version))
            return;
        if (Next >= 0)
        {
            var next = _layer.States[Next];
            var nextBefore = NextTime;
            NextTime += dt * Math.Max(0f, next.Speed);
            if (!Fire(next, nextBefore, NextTime, fire, version))
                return;
            Blend += _duration > 0f ? dt / _duration : 1f;
            if (Blend >= 1f)
            {
                Current = Next;
                Time = NextTime;
                Next = -1;
                Blend = 0f;
            }
            return;
        }
        TryTransition(before, Time, parameters);
    }

    private void Begin(int state, float duration)
    {
        Next = state;
        NextTime = 0;
        _duration = duration;
        Blend = 0f;
    }

    private void TryTransition(double before, double after, AnimatorParameters parameters)
    {
        // Index loops: these lists come as interfaces, whose enumerators would be allocated on every step.
        var anyState = _layer.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if ((transition.CanTransitionToSelf || _layer.IndexOf(transition.Destination) != Current) && Passes(transition, before, after, parameters))
            {
                Take(transition, parameters);
                return;
            }
        }
        var transitions = CurrentState.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (Passes(transition, before, after, parameters))
            {
                Take(transition, parameters);
                return;
            }
        }
    }

    private bool Passes(AnimatorTransition transition, double before, double after, AnimatorParameters parameters)
    {
        if (transition.HasExitTime && !ReachedExit(transition.ExitTime, before, after))
            return false;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            if (!condition.Holds(parameters[parameters.IndexOf(condition.Parameter)]))
                return false;
        }
        return true;
    }

    // Below 1 on a looping state the exit point comes round on every pass; otherwise it is passed once and,
    // on a state that does not loop, stays passed.
    private bool ReachedExit(float exitTime, double before, double after)
    {
        var state = CurrentState;
        var from = before / state.Length;
        var to = after / state.Length;
        if (!state.Loop)
            return to >= exitTime;
        if (exitTime >= 1f)
            return from <= exitTime && exitTime < to;
        var loop = Math.Max(0.0, Math.Ceiling(from - exitTime));
        return exitTime + loop < to;
    }

    private void Take(AnimatorTransition transition, AnimatorParameters parameters)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            var index = parameters.IndexOf(condition.Parameter);
            if (_controller.Parameters[index].Kind == AnimatorParameterKind.Trigger)
                parameters.Clear(index);
        }
        var destination = _layer.IndexOf(transition.Destination);
        if (transition.Duration <= 0f)
        {
            Current = destination;
            Time = 0;
            return;
        }
        Begin(destination, transition.Duration);
    }

    // Events due in [from, to) of state time, in order, on every pass a looping state makes.
    private bool Fire(AnimatorState state, double from, double to, Func<ClipEvent, bool> fire, int version)
    {
        if (state.Clip is not { Events.Count: > 0 } clip || to <= from)
            return true;
        var length = (double)state.Length;
        var firstPass = state.Loop ? (long)Math.Floor(from / length) : 0;
        var lastPass = state.Loop ? Math.Min((long)Math.Floor(to / length), firstPass + MaximumLoopsPerStep) : 0;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            for (var i = 0; i < clip.Events.Count; i++)
            {
                var clipEvent = clip.Events[i];
                var at = (pass * length) + clipEvent.Time;
                if (at < from || at >= to)
                    continue;
                if (!fire(clipEvent) || Version != version)
                    return false;
            }
        }
        return true;
    }
}
