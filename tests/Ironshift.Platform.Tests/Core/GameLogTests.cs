/*
 * Checks the log's line format, its rotation of old files at each start and its size cap. Each
 * test writes through a GameLog made by Quiet, then reads back either the lines kept in memory or
 * the files in a temporary folder that Dispose deletes.
 */
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Platform.Tests.Core;

public sealed class GameLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ironshift-log-").FullName;

    private string LogPath => Path.Combine(_folder, "ironshift.log");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static GameLog Quiet(TimeProvider? time = null) => new(time) { WriteToStandardError = false };

    [Fact]
    public void Each_line_carries_its_time_and_level_and_lines_below_the_level_are_dropped()
    {
        var time = new SettableTime(new DateTime(2025, 3, 1, 9, 5, 7, 250));
        using var log = Quiet(time);
        // Has to be set before writing, since the test reads the lines from memory and opens no
        // file.
        log.KeepLines = true;

        log.Debug("not said");
        log.Warning("the settings are old");

        // The offset is worked out for that date in the local zone, so the test passes wherever it
        // runs.
        var stamp = $"2025-03-01 09:05:07.250 {new DateTimeOffset(time.Now):zzz}";
        Assert.Equal([$"{stamp} [warn] the settings are old"], log.Lines());
    }

    [Fact]
    public void Every_start_keeps_the_last_four_logs_beside_its_own_and_drops_the_oldest()
    {
        for (var run = 1; run <= 6; run++)
        {
            // Disposed at the end of each pass, which closes the file before the next start
            // renames it.
            using var log = Quiet();
            log.OpenFile(LogPath, "test");
            log.Info($"run {run}");
        }

        var kept = Enumerable.Range(0, 5)
            .Select(age => Path.Combine(_folder, age == 0 ? "ironshift.log" : $"ironshift.{age}.log"))
            .Select(path => File.ReadAllLines(path).Last())
            .ToList();
        // Cuts off the time and level. Age 0 is run 6 and age 4 is run 2; run 1 has been dropped.
        Assert.Equal(["run 6", "run 5", "run 4", "run 3", "run 2"], kept.Select(line => line[(line.IndexOf("run", StringComparison.Ordinal))..]));
        Assert.Equal(5, Directory.GetFiles(_folder).Length);
    }

    [Fact]
    public void A_log_at_its_cap_drops_later_lines_and_says_so_once_within_the_cap()
    {
        const int Cap = 4096;
        using var log = Quiet();
        log.OpenFile(LogPath, "test", Cap);

        for (var i = 0; i < 500; i++)
            log.Info($"line {i} of a long run");

        var lines = File.ReadAllLines(LogPath);
        // The closing notice counts towards the cap too, so room has to be kept for it.
        Assert.True(new FileInfo(LogPath).Length <= Cap, $"the log holds {new FileInfo(LogPath).Length} bytes");
        Assert.EndsWith("[warn] The log is full; later lines are dropped.", lines[^1], StringComparison.Ordinal);
        Assert.Single(lines, line => line.Contains("log is full", StringComparison.Ordinal));
        // Three opening lines come before the first message.
        Assert.Contains("line 0 of", lines[3], StringComparison.Ordinal);
    }
}
