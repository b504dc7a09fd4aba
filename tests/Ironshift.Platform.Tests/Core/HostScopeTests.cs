/*
 * Checks that a HostStatic, though held in a static field, keeps a separate value for each host.
 * Keeper writes its value and a log line on each update, so stepping a host shows which instance,
 * log and clock its code reaches. The tests run hosts in turn, in parallel, after disposal and
 * with no host at all.
 */
using System.Runtime.CompilerServices;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Platform.Tests.Core;

public sealed class HostScopeTests
{
    private static readonly HostStatic<string> _reach = new();
    /// <summary>
    /// These two differ in the flag alone, so one test can put the same Keeper in both and compare
    /// what is left after it is removed.
    /// </summary>
    private static readonly HostStatic<Keeper> _releasedWithKeeper = new(releasedWithObject: true);
    private static readonly HostStatic<Keeper> _keptAfterKeeper = new();

    private sealed class Keeper : Behaviour
    {
        public string Value = "";

        protected internal override void OnUpdate()
        {
            _reach.Value = Value;
            Log.Info($"kept {Value}");
        }
    }

    [Fact]
    public void Hosts_side_by_side_keep_their_own_single_instances_log_lines_and_wall_clock()
    {
        using var first = HeadlessHost.ForTest();
        first.Time = new SettableTime(new DateTime(2025, 1, 1, 8, 0, 0));
        first.Scene.CreateObject("keeper").AddComponent<Keeper>(k => k.Value = "first");
        using var second = HeadlessHost.ForTest();
        second.Time = new SettableTime(new DateTime(2030, 6, 1, 8, 0, 0));
        second.Scene.CreateObject("keeper").AddComponent<Keeper>(k => k.Value = "second");

        first.Step();
        // Read straight after the step and before the other host runs, because the value and clock
        // are those of the host that last ran on this thread.
        var seenByFirst = (_reach.Value, WallClock.Now.Year);
        second.Step();
        var seenBySecond = (_reach.Value, WallClock.Now.Year);

        Assert.Equal(("first", 2025), seenByFirst);
        Assert.Equal(("second", 2030), seenBySecond);
        Assert.Contains(first.Log.Lines(), l => l.EndsWith("kept first", StringComparison.Ordinal));
        Assert.DoesNotContain(first.Log.Lines(), l => l.EndsWith("kept second", StringComparison.Ordinal));
        Assert.DoesNotContain(second.Log.Lines(), l => l.EndsWith("kept first", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reach_released_with_its_object_empties_when_the_behaviour_leaves_and_a_plain_one_keeps_it()
    {
        using var host = HeadlessHost.ForTest();
        var keeper = host.Scene.CreateObject("keeper").AddComponent<Keeper>();
        host.Step();
        (_releasedWithKeeper.Value, _keptAfterKeeper.Value) = (keeper, keeper);

        keeper.Object.Remove();
        host.Step();

        // Removing the object and running a frame empties the flagged one. The plain one still
        // returns the removed behaviour, so its users can't take a value as proof that the object
        // is in the scene.
        Assert.Null(_releasedWithKeeper.Value);
        Assert.Same(keeper, _keptAfterKeeper.Value);
    }

    [Fact]
    public void A_disposed_host_lets_go_of_what_it_kept_and_a_new_host_starts_empty()
    {
        // The block ends the host's life before the next check, which then reads with no host
        // running and gets null.
        using (var first = HeadlessHost.ForTest())
        {
            first.Scene.CreateObject("keeper").AddComponent<Keeper>(k => k.Value = "kept");
            first.Step();
            Assert.Equal("kept", _reach.Value);
        }

        Assert.Null(_reach.Value);
        using var next = HeadlessHost.ForTest();
        Assert.Null(_reach.Value);
    }

    [Fact]
    public void A_disposed_host_with_its_save_and_scene_is_left_for_the_collector()
    {
        var gone = DisposedHost();

        // The second collection picks up what was waiting on finalizers during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.IsAlive);
    }

    /// <summary>
    /// Inlining would let the caller's frame keep the host in a local, and the collector could not
    /// take it. The host is disposed as the method returns, leaving just the weak reference.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DisposedHost()
    {
        using var host = HeadlessHost.ForTest();
        host.Store.SetInt("level", 3);
        host.Scene.CreateObject("keeper").AddComponent<Keeper>(k => k.Value = "kept");
        host.Step();
        return new WeakReference(host);
    }

    [Fact]
    public void Hosts_on_parallel_threads_never_see_each_others_instances()
    {
        // Counted across threads, hence the interlocked increment, and asserted once after the
        // loop has finished.
        var mixed = 0;
        Parallel.For(0, 8, i =>
        {
            using var host = HeadlessHost.ForTest();
            var name = $"host {i}";
            host.Scene.CreateObject("keeper").AddComponent<Keeper>(k => k.Value = name);
            for (var frame = 0; frame < 50; frame++)
            {
                host.Step();
                if (_reach.Value != name)
                    Interlocked.Increment(ref mixed);
            }
        });

        Assert.Equal(0, mixed);
    }

    [Fact]
    public void Keeping_an_instance_where_no_host_runs_is_refused()
    {
        // Reading without a host gives null, but writing throws, since the value would have
        // nowhere to be kept.
        var error = Record.Exception(() => _reach.Value = "lost");

        Assert.IsType<InvalidOperationException>(error);
    }
}
