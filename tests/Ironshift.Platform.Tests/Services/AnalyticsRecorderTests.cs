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
        var lines = File.ReadAllLines(Path.Combine(host.Options.Folders.Data, AnalyticsRecorder.FileName));
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"status\":\"Complete\"", lines[1], StringComparison.Ordinal);
        Assert.Equal(ProgressionStatus.Complete, JsonSerializer.Deserialize<ProgressionEvent>(lines[1], AnalyticsRecorder.LineFormat)!.Status);
    }

    [Fact]
    public void An_event_that_cannot_be_written_is_still_kept_and_nothing_is_thrown()
    {
        using var host = HeadlessHost.ForTest();
        // A folder where the file should be: every append fails.
        Directory.CreateDirectory(Path.Combine(host.Options.Folders.Data, AnalyticsRecorder.FileName));
        var analytics = AnalyticsRecorder.For(host);

        analytics.NewProgressionEvent(ProgressionStatus.Start, "ZombieMode2Started");

        Assert.Equal("ZombieMode2Started", Assert.Single(analytics.Events).Text);
    }
}
