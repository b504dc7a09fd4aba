using System.Text.RegularExpressions;
using Ironshift.Platform.Hosting;

namespace Ironshift.Platform.Tests.Core;

public sealed partial class MemorySamplerTests
{
    // What tools/playrun.sh reads from the line.
    [GeneratedRegex(@"^Memory at (\d+) min of play: managed heap \d+\.\d MiB, working set \d+\.\d MiB, GCs \d+/\d+/\d+ \(gen 0/1/2\)\.$")]
    private static partial Regex SampleLine();

    [Fact]
    public void A_line_at_the_start_and_after_each_minute_of_play_however_fast_the_frames_run()
    {
        using var host = HeadlessHost.ForTest();
        var sampler = new MemorySampler(host);

        // Two and a half minutes of play go by in well under a second of real time.
        for (var frame = 0; frame < 150 * 60; frame++)
        {
            host.RunFrame(host.FrameTime);
            sampler.AfterFrame();
        }

        var minutes = host.Log.Lines().Select(l => SampleLine().Match(l[(l.IndexOf("] ", StringComparison.Ordinal) + 2)..]))
            .Where(m => m.Success).Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal([0, 1, 2], minutes);
    }
}
