/*
 * Holds named operations in two priority queues, one per clock, ordered by due time, and lists
 * each with its owner too. Add binds the name to an action and queues it; RunDue gathers what has
 * come due into one buffer, runs it, and queues repeating operations again. Cancelling clears the
 * operation and the owner's list but leaves the queue entry, which is dropped when its time comes.
 */
namespace Ironshift.Platform.Core;

/// <summary>Runs scheduled operations when their time comes, on game time or real time.</summary>
public sealed class Scheduler
{
    private readonly GameHost _host;
    private readonly PriorityQueue<ScheduledOperation, double> _gameTime = new();
    private readonly PriorityQueue<ScheduledOperation, double> _realTime = new();
    private readonly List<ScheduledOperation> _due = [];

    internal Scheduler(GameHost host) => _host = host;

    /// <summary>Operations waiting, cancelled ones not yet swept included.</summary>
    public int PendingCount => _gameTime.Count + _realTime.Count;

    internal void Add(Behaviour owner, string name, float delay, float? period, bool realTime)
    {
        var action = OperationBinder.Bind(owner, name);
        if (action is null)
        {
            Log.Warning($"{owner.GetType().Name} on '{owner.Object.Name}' has no operation '{name}' to schedule.");
            return;
        }
        var now = realTime ? _host.Clock.PreciseRealTime : _host.Clock.PreciseTime;
        // A negative delay counts as zero; even then the operation waits for a later RunDue.
        var operation = new ScheduledOperation(owner, name, action, now + Math.Max(0f, delay), period, realTime);
        (owner.Schedules ??= []).Add(operation);
        Queue(operation);
    }

    internal static void Cancel(Behaviour owner, string name)
    {
        if (owner.Schedules is null)
            return;
        foreach (var operation in owner.Schedules)
        {
            if (operation.Name == name)
                operation.Cancel();
        }
        owner.Schedules.RemoveAll(static o => o.Cancelled);
    }

    internal static void CancelAll(Behaviour owner)
    {
        if (owner.Schedules is null)
            return;
        foreach (var operation in owner.Schedules)
            operation.Cancel();
        owner.Schedules.Clear();
    }

    internal static bool IsScheduled(Behaviour owner, string? name) =>
        owner.Schedules is { } schedules && schedules.Exists(o => !o.Cancelled && (name is null || o.Name == name));

    /// <summary>Runs every operation whose time has come, each once per frame at most.</summary>
    internal void RunDue()
    {
        // Both queues give up their due work before any action runs, so an action that schedules
        // another without delay cannot keep this call going forever.
        CollectDue(_gameTime, _host.Clock.PreciseTime);
        CollectDue(_realTime, _host.Clock.PreciseRealTime);
        foreach (var operation in _due)
        {
            // An action run earlier in this loop may have cancelled this one, and reading Owner
            // would then throw.
            if (operation.Cancelled)
                continue;
            var (owner, action) = (operation.Owner, operation.Action);
            if (operation.Period is { } period)
            {
                var now = operation.RealTime ? _host.Clock.PreciseRealTime : _host.Clock.PreciseTime;
                // With DueAt 10 and period 0.5, a run at 10.2 is next due at 10.5, but a run at 12
                // is due at 12, so missed repeats shrink to one.
                operation.DueAt = Math.Max(operation.DueAt + Math.Max(period, 0.0), now);
                // Queued before the action runs, so a repeating operation whose exception is
                // absorbed still comes round again.
                Queue(operation);
            }
            else
            {
                // Cancel clears the owner and action, hence the copies taken above.
                operation.Cancel();
                owner.Schedules?.Remove(operation);
            }
            try
            {
                action();
            }
            catch (Exception error) when (_host.Absorb(error, owner, operation.Name))
            {
            }
        }
        _due.Clear();
    }

    private void CollectDue(PriorityQueue<ScheduledOperation, double> queue, double now)
    {
        while (queue.TryPeek(out var next, out var dueAt) && dueAt <= now)
        {
            queue.Dequeue();
            if (!next.Cancelled)
                _due.Add(next);
        }
    }

    private void Queue(ScheduledOperation operation) =>
        (operation.RealTime ? _realTime : _gameTime).Enqueue(operation, operation.DueAt);
}
