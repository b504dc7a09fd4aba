namespace Ironshift.Platform.Core;

/// <summary>An operation a behaviour has asked to run later, once or repeatedly.</summary>
internal sealed class ScheduledOperation(Behaviour owner, string name, Action action, double dueAt, double? period, bool realTime)
{
    public Behaviour Owner { get; } = owner;

    public string Name { get; } = name;

    public Action Action { get; } = action;

    public double DueAt { get; set; } = dueAt;

    public double? Period { get; } = period;

    public bool RealTime { get; } = realTime;

    public bool Cancelled { get; set; }
}
