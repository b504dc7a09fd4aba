using Ironshift.Platform.Core;

namespace Ironshift.Platform.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object every frame on game time: parameters by name, state
/// transitions, layer blending, clips that move the model's parts, and clip events sent to the object's behaviours.
/// Far from the main camera or out of its view the parts are posed less often (<see cref="PoseDetail"/>).
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? _controller;
    private Runtime? _runtime;
    private Func<ClipEvent, bool>? _fire;
    private int _posePhase = -1;
    private int _framesWithoutPose = PoseDetail.LongestInterval;

    /// <summary>Multiplies the game time the animator runs on.</summary>
    public float Speed = 1f;

    /// <summary>The controller run; changing it starts afresh from its default states and values.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
                return;
            _controller = value;
            _runtime = null;
        }
    }

    public int LayerCount => _controller?.Layers.Count ?? 0;

    public void SetFloat(string name, float value) => Live?.Parameters.SetNumber(name, value);

    public void SetInteger(string name, int value) => Live?.Parameters.SetNumber(name, value);

    public void SetBool(string name, bool value) => Live?.Parameters.SetSwitch(name, value);

    /// <summary>Sets a trigger; it stays set until a transition fires on it or it is reset.</summary>
    public void SetTrigger(string name) => Live?.Parameters.SetSwitch(name, true);

    public void ResetTrigger(string name) => Live?.Parameters.SetSwitch(name, false);

    public float GetFloat(string name) => Live?.Parameters.GetNumber(name) ?? 0f;

    public int GetInteger(string name) => (int)(Live?.Parameters.GetNumber(name) ?? 0f);

    public bool GetBool(string name) => Live?.Parameters.GetSwitch(name) ?? false;

    public bool HasParameter(string name) => _controller?.ParameterIndex(name) >= 0;

    /// <summary>Jumps to a state at once, on the given layer or (with -1) the first layer that has it.</summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0f)
    {
        if (Find(state, layer) is var (runtime, index))
            runtime.Play(index, normalizedTime);
    }

    /// <summary>Blends into a state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string state, float duration, int layer = -1)
    {
        if (Find(state, layer) is var (runtime, index))
            runtime.CrossFade(index, duration);
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if (LayerAt(layer) is not { } runtime)
            return default;
        var state = runtime.CurrentState;
        return new AnimatorStateInfo(state.Name, (float)(runtime.Time / state.Length), state.Length, state.Loop, state.Speed);
    }

    public bool IsInTransition(int layer) => LayerAt(layer) is { Next: >= 0 };

    public int GetLayerIndex(string name) => _controller?.LayerIndex(name) ?? -1;

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (LayerAt(layer) is { } runtime)
            runtime.Weight = float.IsFinite(weight) ? Math.Clamp(weight, 0f, 1f) : 0f;
    }

    protected internal override void OnUpdate()
    {
        var runtime = Live;
        if (runtime is null)
            return;
        var dt = Time.DeltaTime * Math.Max(0f, Speed);
        _fire ??= SendEvent;
        foreach (var layer in runtime.Layers)
        {
            layer.Step(dt, runtime.Parameters, _fire);
            if (!IsActiveAndEnabled || runtime != _runtime)
                return;
        }
        if (!PoseDue())
            return;
        runtime.Pose ??= new AnimatorPose(Object, runtime.Controller);
        runtime.Pose.Begin();
        for (var i = 0; i < runtime.Layers.Length; i++)
        {
            var layer = runtime.Layers[i];
            var weight = i == 0 ? 1f : layer.Weight;
            if (weight <= 0f)
                continue;
            var next = layer.NextState;
            runtime.Pose.Layer(
                layer.CurrentState.Clip, ClipTime(layer.CurrentState, layer.Time),
                next?.Clip, next is null ? 0f : ClipTime(next, layer.NextTime),
                layer.Blend, weight);
        }
        runtime.Pose.Apply();
    }

    // Far off or out of view the pose is worked out less often; time, transitions and events run every frame regardless.
    private bool PoseDue()
    {
        var detail = PoseDetail.For(Host);
        if (_posePhase < 0)
            _posePhase = detail.NextPhase();
        var interval = detail.Interval(Host, Transform.Position);
        if (_framesWithoutPose < interval - 1 && (Time.FrameCount + _posePhase) % interval != 0)
        {
            _framesWithoutPose++;
            return false;
        }
        _framesWithoutPose = 0;
        return true;
    }

    private bool SendEvent(ClipEvent clipEvent)
    {
        Object.SendMessage(clipEvent.Operation, clipEvent.Amount);
        return IsActiveAndEnabled;
    }

    private static float ClipTime(AnimatorState state, double time)
    {
        var length = state.Length;
        return state.Loop ? (float)(time % length) : (float)Math.Min(time, length);
    }

    // The run-time state belongs to one animator: a copy made from a template makes its own on first use.
    private Runtime? Live
    {
        get
        {
            if (_controller is null)
                return null;
            if (_runtime is null || !ReferenceEquals(_runtime.Owner, this))
                _runtime = new Runtime(this, _controller);
            return _runtime;
        }
    }

    private AnimatorLayerRuntime? LayerAt(int layer)
    {
        var runtime = Live;
        return runtime is not null && layer >= 0 && layer < runtime.Layers.Length ? runtime.Layers[layer] : null;
    }

    private (AnimatorLayerRuntime Layer, int State)? Find(string state, int layer)
    {
        var runtime = Live;
        if (runtime is null)
            return null;
        for (var i = 0; i < runtime.Layers.Length; i++)
        {
            if (layer >= 0 && i != layer)
                continue;
            var index = runtime.Layers[i].Layer.IndexOf(state);
            if (index >= 0)
                return (runtime.Layers[i], index);
        }
        Log.Warning($"Animator on '{Object.Path}' has no state '{state}'{(layer >= 0 ? $" in layer {layer}" : "")}.");
        return null;
    }

    private sealed class Runtime(Animator owner, AnimatorController controller)
    {
        public Animator Owner { get; } = owner;

        public AnimatorController Controller { get; } = controller;

        public AnimatorParameters Parameters { get; } = new(controller);

        public AnimatorLayerRuntime[] Layers { get; } = [.. controller.Layers.Select(l => new AnimatorLayerRuntime(controller, l))];

        public AnimatorPose? Pose { get; set; }
    }
}
