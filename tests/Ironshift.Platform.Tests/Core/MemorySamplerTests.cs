/*
 * Checks the memory sampler's log lines and its measure of live memory. One test plays simulated
 * frames, calls the sampler after each and reads the minutes back out of the host's log; the other
 * creates garbage and checks that a collected reading leaves it out.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Ironshift.Platform.Hosting;

namespace Ironshift.Platform.Tests.Core;

public sealed partial class MemorySamplerTests
{
    // What tools/playrun.sh reads from the line.
    [GeneratedRegex(@"^Memory at (\d+) min of play: managed heap \d+\.\d MiB( \(after a full collection\))?, working set \d+\.\d MiB, GCs \d+/\d+/\d+ \(gen 0/1/2\)\.$")]
    private static partial Regex SampleLine();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_at_the_start_and_after_each_minute_of_play_however_fast_the_frames_run(bool collectFirst)
    {
        using var host = HeadlessHost.ForTest();
        var sampler = new MemorySampler(host, collectFirst);

        // Two and a half minutes of play go by in well under a second of real time.
        for (var frame = 0; frame < 150 * 60; frame++)
        {
            host.RunFrame(host.FrameTime);
            sampler.AfterFrame();
        }

        // The pattern is anchored at the start of the text, so the log prefix up to the first "] "
        // is cut off before matching.
        var minutes = host.Log.Lines().Select(l => SampleLine().Match(l[(l.IndexOf("] ", StringComparison.Ordinal) + 2)..]))
            .Where(m => m.Success).Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        // 150 seconds of play pass minutes 1 and 2 but not 3, and the first sample is numbered 0.
        Assert.Equal([0, 1, 2], minutes);
    }

    [Fact]
    public void A_collected_sample_leaves_out_garbage_that_is_no_longer_held()
    {
        LeaveGarbage(mebibytes: 256);

        // The limit is half of what was allocated, so it can't be met while the garbage is still
        // counted.
        Assert.True(MemorySampler.LiveBytes() < 128L * 1024 * 1024);
    }

    /// <summary>
    /// Kept out of line so that no local in the calling test can still refer to the array when
    /// memory is measured.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LeaveGarbage(int mebibytes)
    {
        var chunks = new byte[mebibytes][];
        for (var i = 0; i < chunks.Length; i++)
            chunks[i] = new byte[1024 * 1024];
        GC.KeepAlive(chunks);
    }
}
