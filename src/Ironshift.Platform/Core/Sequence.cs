/*
 * Wraps a routine that yields waits, and ends it exactly once. Step advances the routine and turns
 * the new wait into a resume time, which IsReady later compares with the matching clock. Finish
 * marks the end, leaves the owner's list and disposes the routine, whether it ran out, threw or
 * was stopped.
 */
namespace Ironshift.Platform.Core;

/// <summary>One timed sequence: a resumable routine and what it waits for now.</summary>
internal sealed class Sequence(Behaviour owner, IEnumerator<Wait> routine)
{
    private Wait? _waiting;
    private double _resumeAt;

    public Behaviour Owner { get; } = owner;

    public bool Finished { get; private set; }

    public long LastStepFrame { get; private set; } = -1;

    public bool IsReady(GameClock clock)
    {
        // Null before the first step and after the routine yields null; neither holds it back.
        if (_waiting is null)
            return true;
        return _waiting.Kind switch
        {
            Wait.WaitKind.GameSeconds => clock.PreciseTime >= _resumeAt,
            Wait.WaitKind.RealSeconds => clock.PreciseRealTime >= _resumeAt,
            Wait.WaitKind.Condition => _waiting.Condition!(),
            _ => true,
        };
    }

    /// <summary>Runs the routine to its next wait.</summary>
    public void Step(GameClock clock)
    {
        LastStepFrame = clock.FrameCount;
        try
        {
            if (!routine.MoveNext())
            {
                Finish();
                return;
            }
        }
        catch
        {
            Finish();
            throw;
        }
        _waiting = routine.Current;
        // A wait of 2 game seconds begun at 5 resumes at 7; conditions use no time and are polled
        // by IsReady.
        _resumeAt = _waiting?.Kind switch
        {
            Wait.WaitKind.GameSeconds => clock.PreciseTime + _waiting.Duration,
            Wait.WaitKind.RealSeconds => clock.PreciseRealTime + _waiting.Duration,
            _ => 0,
        };
    }

    public void Finish()
    {
        if (Finished)
            return;
        Finished = true;
        Owner.Sequences?.Remove(this);
        routine.Dispose();
    }
}
