/*
 * Steps sequences and keeps their list. Start runs a new one at once to its first wait, then
 * RunDue steps those that are ready on each call. Finished sequences stay listed until RunDue
 * sweeps them, so stopping one never shifts the list during the loop.
 */
namespace Ironshift.Platform.Core;

/// <summary>Resumes every timed sequence whose wait is over, once per frame, after the frame callbacks.</summary>
public sealed class SequenceRunner
{
    private readonly GameHost _host;
    private readonly List<Sequence> _running = [];

    internal SequenceRunner(GameHost host) => _host = host;

    public int RunningCount => _running.Count(static s => !s.Finished);

    internal SequenceHandle Start(Behaviour owner, IEnumerator<Wait> routine)
    {
        if (owner.IsRemoved || !owner.Object.ActiveInHierarchy)
        {
            Log.Warning($"{owner.GetType().Name} on '{owner.Object.Name}' cannot start a sequence while its object is inactive.");
            routine.Dispose();
            return new SequenceHandle(null);
        }
        var sequence = new Sequence(owner, routine);
        (owner.Sequences ??= []).Add(sequence);
        _running.Add(sequence);
        StepGuarded(sequence, checkReady: false);
        return new SequenceHandle(sequence);
    }

    internal static void StopAll(Behaviour owner)
    {
        if (owner.Sequences is null)
            return;
        // Copied because Finish removes the sequence from this same list.
        foreach (var sequence in owner.Sequences.ToArray())
            sequence.Finish();
    }

    internal void RunDue()
    {
        var clock = _host.Clock;
        // The count is fixed here, so sequences started by a step are appended but not visited in
        // this pass.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var sequence = _running[i];
            // A sequence already stepped in this frame, by Start for instance, waits for the next
            // one.
            if (!sequence.Finished && sequence.LastStepFrame != clock.FrameCount)
                StepGuarded(sequence, checkReady: true);
        }
        _running.RemoveAll(static s => s.Finished);
    }

    private void StepGuarded(Sequence sequence, bool checkReady)
    {
        try
        {
            if (!checkReady || sequence.IsReady(_host.Clock))
                sequence.Step(_host.Clock);
        }
        catch (Exception error) when (_host.Absorb(error, sequence.Owner, "sequence"))
        {
            // Step finishes the sequence when the routine throws, but a wait condition that throws
            // in IsReady does not; without this it would be polled again.
            sequence.Finish();
        }
    }
}
