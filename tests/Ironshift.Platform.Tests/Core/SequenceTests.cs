/*
 * Checks sequences, which are iterators that run in steps and yield a Wait to say when to go on.
 * Tests start them on an owner behaviour, advance the host and compare the labels collected in
 * _steps. A ":begin" entry shows that the iterator was entered, and an ":end" entry that its wait
 * was over and it was resumed. Together they cover scaled, real-time, next-frame and conditional
 * waits, and the ways a sequence can be stopped.
 */
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Platform.Tests.Core;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();
    private readonly List<string> _steps = [];

    public void Dispose() => _host.Dispose();

    private Host NewOwner() => _host.Scene.CreateObject("owner").AddComponent<Host>();

    /// <summary>
    /// An iterator body does nothing until it is advanced, so even the begin entry depends on
    /// StartSequence driving it.
    /// </summary>
    private IEnumerator<Wait> Waits(Wait wait, string label)
    {
        _steps.Add($"{label}:begin");
        yield return wait;
        _steps.Add($"{label}:end");
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once()
    {
        NewOwner().StartSequence(Waits(Wait.NextFrame, "a"));

        // No frame has been stepped yet, so the begin entry came from StartSequence itself.
        Assert.Equal(["a:begin"], _steps);
        _host.Step();
        Assert.Equal(["a:begin", "a:end"], _steps);
    }

    [Fact]
    public void At_time_scale_zero_scaled_waits_stop_and_real_waits_go_on()
    {
        var owner = NewOwner();
        owner.StartSequence(Waits(Wait.Seconds(0.5f), "scaled"));
        owner.StartSequence(Waits(Wait.RealSeconds(0.5f), "real"));

        _host.Clock.TimeScale = 0f;
        _host.Advance(1f);
        Assert.Contains("real:end", _steps);
        Assert.DoesNotContain("scaled:end", _steps);

        _host.Clock.TimeScale = 1f;
        // The scaled wait used up nothing during the frozen second and needs its full 0.5 s from
        // here; 0.6 s leaves room for frame rounding.
        _host.Advance(0.6f);
        Assert.Contains("scaled:end", _steps);
    }

    [Fact]
    public void A_condition_wait_resumes_on_the_first_frame_it_holds()
    {
        var open = false;
        // The lambda captures the variable, not its value, so setting open later is seen the next
        // time the condition is checked.
        NewOwner().StartSequence(Waits(Wait.Until(() => open), "gate"));

        _host.Step(5);
        Assert.DoesNotContain("gate:end", _steps);
        open = true;
        _host.Step();
        Assert.Contains("gate:end", _steps);
    }

    [Fact]
    public void A_handle_stops_one_sequence_and_stopping_all_stops_the_rest()
    {
        var owner = NewOwner();
        var first = owner.StartSequence(Waits(Wait.Seconds(0.1f), "first"));
        owner.StartSequence(Waits(Wait.Seconds(0.1f), "second"));
        var third = owner.StartSequence(Waits(Wait.Seconds(0.1f), "third"));

        first.Stop();
        // Stops the sequences that are still going, and copes with one that was already stopped
        // through its handle.
        owner.StopSequences();
        _host.Advance(0.5f);

        Assert.False(first.IsRunning);
        Assert.False(third.IsRunning);
        // The 0.5 s advanced is well past the 0.1 s waits, so any sequence still alive would have
        // written its end entry.
        Assert.DoesNotContain(_steps, s => s.EndsWith(":end", StringComparison.Ordinal));
    }

    [Fact]
    public void Sequences_end_when_their_object_is_disabled_or_removed_but_not_when_only_the_behaviour_is()
    {
        var deactivated = NewOwner();
        var removed = NewOwner();
        var behaviourOff = NewOwner();
        var a = deactivated.StartSequence(Waits(Wait.Seconds(0.2f), "deactivated"));
        var b = removed.StartSequence(Waits(Wait.Seconds(0.2f), "removed"));
        behaviourOff.StartSequence(Waits(Wait.Seconds(0.2f), "behaviourOff"));

        deactivated.Object.SetActive(false);
        removed.Object.Remove();
        // Only the behaviour is switched off and its object stays active, so this sequence is the
        // one expected to reach its end.
        behaviourOff.Enabled = false;
        _host.Advance(0.5f);

        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.Equal(["deactivated:begin", "removed:begin", "behaviourOff:begin", "behaviourOff:end"], _steps);
    }

    [Fact]
    public void Seconds_waits_add_up_over_several_steps()
    {
        IEnumerator<Wait> Countdown()
        {
            for (var i = 3; i > 0; i--)
            {
                _steps.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
                yield return Wait.Seconds(1f);
            }
            _steps.Add("go");
        }

        NewOwner().StartSequence(Countdown());
        _host.Advance(2.5f);
        // "3" is written at once, "2" after about 1 s and "1" after about 2 s. The last wait ends
        // after 3 s, which the 0.6 s below passes at 3.1 s in total.
        Assert.Equal(["3", "2", "1"], _steps);
        _host.Advance(0.6f);
        Assert.Equal(["3", "2", "1", "go"], _steps);
    }

    private sealed class Host : Behaviour;
}
