using System.Numerics;
using Ironshift.Platform.Input;
using Ironshift.Platform.Storage;

namespace Ironshift.Platform.Core;

/// <summary>
/// A component of a scene object. Override the moments it cares about; one that overrides no
/// every-frame or physics-step callback costs nothing per frame.
/// </summary>
public abstract class Behaviour
{
    private bool _enabled = true;
    private SceneObject? _object;
    internal List<ScheduledOperation>? Schedules;
    internal List<Sequence>? Sequences;

    /// <summary>The object this component is on.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not on an object.");

    public Transform Transform => Object.Transform;

    public Scene Scene => Object.Scene;

    public GameHost Host => Object.Scene.Host;

    /// <summary>Game time and real time.</summary>
    public GameClock Time => Host.Clock;

    public GameRandom Random => Host.Random;

    public ProgressStore Store => Host.Store;

    public InputState Input => Host.Input;

    public SceneManager Scenes => Host.Scenes;

    public string Name => Object.Name;

    public string Tag => Object.Tag;

    /// <summary>A disabled component gets no frame callbacks and loses its schedules.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (_object is not null)
                Host.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object in a running scene.</summary>
    public bool IsActiveAndEnabled => IsLive;

    /// <summary>True once the component or its object has been removed.</summary>
    public bool IsRemoved => RemovedFlag || _object is { IsRemoved: true };

    internal bool Attached => _object is not null;

    internal bool Created;
    internal bool Started;
    internal bool IsLive;
    internal bool RemovedFlag;
    internal bool RemovalQueued;
    internal bool PendingStart;
    internal TickKinds TickMembership;

    internal void Attach(SceneObject owner) => _object = owner;

    /// <summary>Runs once, the first time the object is active.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Runs once, before the first frame callback.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Every frame while enabled.</summary>
    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Every fixed physics step (0.02 s of game time) while enabled.</summary>
    protected internal virtual void OnPhysicsStep()
    {
    }

    /// <summary>Every frame after the timed sequences; cameras follow here.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    protected internal virtual void OnContactEnter(Contact contact)
    {
    }

    protected internal virtual void OnContactStay(Contact contact)
    {
    }

    protected internal virtual void OnContactExit(Contact contact)
    {
    }

    protected internal virtual void OnTriggerEnter(Contact contact)
    {
    }

    protected internal virtual void OnTriggerStay(Contact contact)
    {
    }

    protected internal virtual void OnTriggerExit(Contact contact)
    {
    }

    /// <summary>Runs once when the component or its object leaves the scene.</summary>
    protected internal virtual void OnRemoved()
    {
    }

    public T? GetComponent<T>()
        where T : class => Object.GetComponent<T>();

    public T? GetComponentOnOrAbove<T>()
        where T : class => Object.GetComponentOnOrAbove<T>();

    public T? GetComponentOnOrBelow<T>(bool includeInactive = false)
        where T : class => Object.GetComponentOnOrBelow<T>(includeInactive);

    public List<T> GetComponentsOnOrBelow<T>(bool includeInactive = false)
        where T : class => Object.GetComponentsOnOrBelow<T>(includeInactive);

    /// <summary>Runs the operation named <paramref name="operation"/> once, after <paramref name="delay"/> seconds.</summary>
    public void Schedule(string operation, float delay, bool realTime = false) =>
        Host.Scheduler.Add(this, operation, delay, period: null, realTime);

    /// <summary>Runs the operation after <paramref name="firstDelay"/> seconds and then every <paramref name="period"/> seconds.</summary>
    public void ScheduleRepeating(string operation, float firstDelay, float period, bool realTime = false) =>
        Host.Scheduler.Add(this, operation, firstDelay, period, realTime);

    public void CancelSchedule(string operation) => Scheduler.Cancel(this, operation);

    public void CancelSchedules() => Scheduler.CancelAll(this);

    public bool IsScheduled(string operation) => Scheduler.IsScheduled(this, operation);

    public bool IsScheduled() => Scheduler.IsScheduled(this, null);

    /// <summary>Starts a timed sequence; it runs to its first wait at once.</summary>
    public SequenceHandle StartSequence(IEnumerator<Wait> routine) => Host.Sequences.Start(this, routine);

    public void StopSequence(SequenceHandle? handle) => handle?.Stop();

    public void StopSequences() => SequenceRunner.StopAll(this);

    /// <summary>A copy of a template, placed in the world and optionally under a parent.</summary>
    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Scene.Spawn(template, position, rotation, parent);

    public SceneObject Spawn(SceneObject template, SceneObject? parent = null) => Scene.Spawn(template, parent);

    /// <summary>Removes an object at the end of the frame or after a delay of game time.</summary>
    public static void Remove(SceneObject? target, float delay = 0f) => target?.Remove(delay);

    /// <summary>Removes this component (not its object) at the end of the frame.</summary>
    public void RemoveSelf() => Object.Scene.QueueComponentRemoval(this);

    /// <summary>A copy whose engine state is fresh; fields are copied as they stand.</summary>
    internal Behaviour CloneUnattached()
    {
        var copy = (Behaviour)MemberwiseClone();
        copy._object = null;
        copy.Schedules = null;
        copy.Sequences = null;
        copy.Created = false;
        copy.Started = false;
        copy.IsLive = false;
        copy.RemovedFlag = false;
        copy.RemovalQueued = false;
        copy.PendingStart = false;
        copy.TickMembership = TickKinds.None;
        return copy;
    }

    public override string ToString() => _object is null ? GetType().Name : $"{GetType().Name} on {_object.Name}";
}
