namespace Ironshift.Platform.Core;

/// <summary>An operation a behaviour has asked to run later, once or repeatedly.</summary>
internal sealed class ScheduledOperation(Behaviour owner, string name, Action action, double dueAt, double? period, bool realTime)
{
    private Behaviour? _owner = owner;
    private Action? _action = action;

    public Behaviour Owner => _owner ?? throw new InvalidOperationException($"The operation '{Name}' was cancelled.");

    public string Name { get; } = name;

    public Action Action => _action ?? throw new InvalidOperationException($"The operation '{Name}' was cancelled.");

    public double DueAt { get; set; } = dueAt;

    public double? Period { get; } = period;

    public bool RealTime { get; } = realTime;

    public bool Cancelled => _owner is null;

    /// <summary>
    /// A cancelled operation waits in the queue until its time comes round; meanwhile it must not keep its behaviour,
    /// and through it a scene already unloaded, alive.
    /// </summary>
    public void Cancel() => (_owner, _action) = (null, null);
}
