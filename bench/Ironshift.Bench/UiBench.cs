/*
 * Builds the Sandbox scene in a headless host and prints the mean microseconds of a layout
 * snapshot, a hit test and a whole step. The scene is loaded and stepped once before anything is
 * measured, and the three timings run in turn on that same host.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Ironshift.Game.Content.Sandbox;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.UI;

namespace Ironshift.Bench;

/// <summary>Times laying out and hit-testing the Sandbox UI headless; drawing is timed with the renderer.</summary>
public static class UiBench
{
    private const int Rounds = 2000;

    public static void Run(TextWriter output)
    {
        using var host = HeadlessHost.ForTest(registerScenes: s => s.Register("Sandbox", 7, SandboxWidgets.Build));
        host.LoadScene("Sandbox");
        host.Step();
        var events = UiEvents.Of(host);
        var nodes = UiLayout.Snapshot(host).Count;
        var points = new Vector2[64];
        // Spreads 64 points over 1280 x 720: x reaches 1260 without wrapping, while y wraps from i
        // = 20 (740 becomes 20).
        for (var i = 0; i < points.Length; i++)
            points[i] = new Vector2(i * 20 % 1280, i * 37 % 720);

        for (var i = 0; i < 200; i++)
            UiLayout.Snapshot(host);
        var layout = Time(() => UiLayout.Snapshot(host));
        // The mask keeps the index within 0 to 63; calls in the same clock tick test the same
        // point.
        var hits = Time(() => events.HitTest(points[Environment.TickCount & 63]));
        var frames = Time(() => host.Step());

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ui: sandbox {nodes} nodes; layout {layout:0.0} us, hit test {hits:0.0} us, headless frame with UI events {frames:0.0} us"));
    }

    private static double Time(Action action)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Rounds; i++)
            action();
        return clock.Elapsed.TotalMicroseconds / Rounds;
    }
}
