/*
 * Checks operations scheduled by name on a behaviour: one-off and repeating runs, cancellation,
 * and game time against real time. Each test schedules methods of a Counter, advances the host's
 * time and reads how often they ran. Advance goes frame by frame, so the times are chosen to fall
 * clearly before or after a due moment instead of exactly on it.
 */
using System.Runtime.CompilerServices;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Platform.Tests.Core;

public sealed class ScheduleTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    private Counter NewCounter() => _host.Scene.CreateObject("counter").AddComponent<Counter>();

    [Fact]
    public void A_one_off_operation_runs_once_after_its_delay()
    {
        var counter = NewCounter();
        counter.Schedule(nameof(Counter.Tick), 0.5f);

        _host.Advance(0.45f);
        Assert.Equal(0, counter.Ticks);
        Assert.True(counter.IsScheduled(nameof(Counter.Tick)));

        // Brings the total to 1.45 s, nearly three times the delay, so an operation that wrongly
        // repeated would show up as a second tick.
        _host.Advance(1f);
        Assert.Equal(1, counter.Ticks);
        Assert.False(counter.IsScheduled(nameof(Counter.Tick)));
    }

    [Fact]
    public void A_repeating_operation_runs_after_its_first_delay_and_then_every_period()
    {
        var counter = NewCounter();
        counter.ScheduleRepeating(nameof(Counter.Tick), 1f, 0.5f);

        _host.Advance(0.9f);
        Assert.Equal(0, counter.Ticks);
        _host.Advance(2.2f);

        // At 3.1 s in total the runs were due at 1, 1.5, 2, 2.5 and 3 s, which makes five.
        Assert.Equal(5, counter.Ticks);
    }

    [Fact]
    public void Disabling_the_behaviour_cancels_all_its_schedules()
    {
        var counter = NewCounter();
        counter.Schedule(nameof(Counter.Tick), 0.2f);
        counter.ScheduleRepeating(nameof(Counter.Tick), 0.1f, 0.1f);

        counter.Enabled = false;
        // Enabling again must not bring the cancelled schedules back, which is why time is
        // advanced only after it.
        counter.Enabled = true;
        _host.Advance(1f);

        Assert.Equal(0, counter.Ticks);
        Assert.False(counter.IsScheduled());
    }

    [Fact]
    public void Deactivating_or_removing_the_object_cancels_its_schedules()
    {
        var hidden = NewCounter();
        var removed = NewCounter();
        hidden.Schedule(nameof(Counter.Tick), 0.2f);
        removed.Schedule(nameof(Counter.Tick), 0.2f);

        hidden.Object.SetActive(false);
        removed.Object.Remove();
        _host.Advance(1f);
        // The hidden object gets a further second while active, to show that its schedule was
        // cancelled and not merely paused.
        hidden.Object.SetActive(true);
        _host.Advance(1f);

        Assert.Equal(0, hidden.Ticks);
        Assert.Equal(0, removed.Ticks);
    }

    [Fact]
    public void A_removed_behaviour_is_not_kept_alive_by_a_cancelled_operation_still_waiting_for_its_time()
    {
        var gone = RemovedCounterWithALongWait();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.IsAlive);
        // The cancelled entry stays in the scheduler until its time comes, 300 s away, so the
        // count is still 1. It must therefore not hold a strong reference to the behaviour.
        Assert.Equal(1, _host.Scheduler.PendingCount);
    }

    /// <summary>
    /// Kept out of line so that the local counter is gone from the stack before the test collects
    /// garbage.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference RemovedCounterWithALongWait()
    {
        var counter = NewCounter();
        counter.Schedule(nameof(Counter.Tick), 300f);
        counter.Object.Remove();
        // Removal is carried out at the end of a frame, so one has to pass before the object can
        // be let go.
        _host.Step();
        return new WeakReference(counter);
    }

    [Fact]
    public void Cancelling_one_operation_by_name_leaves_the_others()
    {
        var counter = NewCounter();
        counter.Schedule(nameof(Counter.Tick), 0.2f);
        counter.Schedule(nameof(Counter.Other), 0.2f);

        counter.CancelSchedule(nameof(Counter.Tick));
        _host.Advance(0.5f);

        Assert.Equal(0, counter.Ticks);
        // Both had the same due time, so only the name separates the cancelled one from the one
        // that ran.
        Assert.Equal(1, counter.Others);
    }

    [Fact]
    public void Game_time_schedules_stand_still_at_time_scale_zero_while_real_time_ones_run()
    {
        var counter = NewCounter();
        counter.Schedule(nameof(Counter.Tick), 0.5f);
        counter.Schedule(nameof(Counter.Other), 0.5f, realTime: true);

        _host.Clock.TimeScale = 0f;
        // Advance still passes real time at scale zero, so the 0.5 s real-time operation falls due
        // while the game-time one makes no progress.
        _host.Advance(2f);

        Assert.Equal(0, counter.Ticks);
        Assert.Equal(1, counter.Others);
    }

    [Fact]
    public void An_unknown_operation_name_is_logged_not_thrown()
    {
        var counter = NewCounter();

        // Reaching the next line is part of the test: the bad name must not throw here or while
        // time advances, and must leave nothing scheduled.
        counter.Schedule("NoSuchOperation", 0.1f);
        _host.Advance(0.5f);

        Assert.False(counter.IsScheduled());
    }

    private sealed class Counter : Behaviour
    {
        public int Ticks;
        public int Others;

        public void Tick() => Ticks++;

        public void Other() => Others++;
    }
}
