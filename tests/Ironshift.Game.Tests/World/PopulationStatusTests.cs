/*
 * Checks the text of the play-testing overlay by setting the live counts by hand and letting its
 * lines refresh.
 */
using Ironshift.Game.World.Population;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.World;

public sealed class PopulationStatusTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_play_testing_overlay_shows_each_live_count_against_its_cap_and_the_frame_rate()
    {
        var lines = Enumerable.Range(0, 4).Select(i => _host.Scene.CreateObject($"Line {i}").AddComponent<Text>()).ToArray();
        var population = _host.Scene.CreateObject("AIController").AddComponent<AIContoller>(a =>
        {
            a.statusLines = lines;
            (a.currentVehicles, a.currentHumans, a.currentEnemies) = (3, 8, 1);
        });

        _host.Advance(2.1f);

        // The text must match letter for letter, "Enmies" included, and in the order of
        // statusLines. The 8s are the controller's default caps, as the test sets none.
        Assert.Equal(["Max Vehicles: 3/8", "Max Humans: 8/8", "Max Enmies: 1/8"], lines.Take(3).Select(l => l.Content));
        Assert.Matches(@"^FPS: (59|60|61)\.\d$", lines[3].Content);
    }
}
