using System.Text.Json;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Services.Analytics;

namespace Ironshift.Platform.Tests.Services;

public sealed class AnalyticsRecorderTests
{
    [Fact]
    public void Progression_events_are_kept_in_order_and_written_one_json_line_each()
    {
        using var host = HeadlessHost.ForTest();
        var analytics = AnalyticsRecorder.For(host);

        analytics.NewProgressionEvent(ProgressionStatus.Start, "CareerMode 3");
        analytics.NewProgressionEvent(ProgressionStatus.Complete, "CareerMode 3");

        Assert.Equal(["CareerMode 3", "CareerMode 3"], analytics.Events.Select(e => e.Text));
        var lines = File.ReadAllLines(Path.Combine(host.Options.Folders.State, "analytics.log"));
        Assert.Equal(ProgressionStatus.Complete, JsonSerializer.Deserialize<ProgressionEvent>(lines[1])!.Status);
    }
}
