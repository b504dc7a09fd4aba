/*
 * Kills a separate writer process again and again, and checks after each kill that every index it
 * had printed is stored, both in the live file and in a copy of that one file. Each round
 * continues after the last acknowledged index, so the same store lives through all the kills, and
 * Missing checks again from index 0. The other test stays in this process: it checks that a write
 * is in the main file when the call returns, and that closing releases the file.
 */
using System.Diagnostics;
using System.Globalization;

namespace Ironshift.Platform.Tests.Storage;

public sealed class ProgressStoreDurabilityTests : IDisposable
{
    private const int Kills = 50;

    private readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Every_write_acknowledged_before_a_hard_kill_is_in_an_intact_store_and_in_a_copy_of_the_file_alone()
    {
        // One time limit covers all the rounds together, so a writer that hangs fails the test
        // instead of blocking the run.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(120));
        var acknowledged = -1;
        for (var kill = 1; kill <= Kills; kill++)
        {
            // The first round starts at index 0, because acknowledged begins at -1. The random
            // delay of 0 to 59 ms makes the kills fall at different points of the writing.
            acknowledged = await WriteUntilKilled(acknowledged + 1, TimeSpan.FromMilliseconds(Random.Shared.Next(0, 60)), timeout.Token);

            // Taken before anything opens the store, as a player's backup of the one file would be.
            var copy = Path.Combine(_folder.Folder, "copy.db");
            File.Copy(_folder.Database, copy, overwrite: true);
            Assert.Empty(Missing(copy, acknowledged));

            Assert.Equal(["ok"], TestDatabase.Query(_folder.Database, "PRAGMA integrity_check"));
            Assert.Empty(Missing(_folder.Database, acknowledged));
            File.Delete(copy);
        }
    }

    [Fact]
    public void Every_write_is_in_the_file_itself_when_it_returns_and_closing_lets_go_of_the_file()
    {
        var store = _folder.Open();
        store.SetInt("LevelsDone", 4);

        Assert.False(File.Exists(_folder.Database + "-wal"));
        var copy = _folder.Database + ".copy";
        File.Copy(_folder.Database, copy);
        Assert.Equal(["4"], TestDatabase.Query(copy, "SELECT CAST(int_value AS TEXT) FROM progress"));

        store.Dispose();

        // The list of open files comes from /proc, so this check runs only on Linux. On Windows, a
        // handle left open without delete sharing would make the move below fail.
        if (OperatingSystem.IsLinux())
            Assert.DoesNotContain(_folder.Database, OpenFilesOfThisProcess());
        File.Move(_folder.Database, _folder.Database + ".moved");
        Assert.Equal(["4"], TestDatabase.Query(_folder.Database + ".moved", "SELECT CAST(int_value AS TEXT) FROM progress"));
    }

    // Starts the writer at the given index, kills it at a random moment once it is writing, and returns the last index it acknowledged.
    private async Task<int> WriteUntilKilled(int first, TimeSpan runFor, CancellationToken cancel)
    {
        using var writer = StartCrashWriter(_folder.Database, first);
        // If the writer ends without printing a line, the result stays at first - 1 and no new
        // index is expected in the store.
        var acknowledged = first - 1;
        try
        {
            // Waiting for the first line keeps the process's start-up time out of the delay that
            // follows.
            if (await writer.StandardOutput.ReadLineAsync(cancel) is { } line)
                acknowledged = int.Parse(line, CultureInfo.InvariantCulture);
            await Task.Delay(runFor, cancel);
        }
        finally
        {
            // Done in a finally block so that a timeout or an unreadable first line does not leave
            // a writer running.
            writer.Kill(entireProcessTree: true);
        }

        // Lines still in the pipe were acknowledged too; a line cut short by the kill only names an earlier index.
        while (await writer.StandardOutput.ReadLineAsync(cancel) is { } line)
        {
            // For example, 123 cut short to 12 still parses, and Max then keeps the 122 read
            // before it.
            if (int.TryParse(line, CultureInfo.InvariantCulture, out var index))
                acknowledged = Math.Max(acknowledged, index);
        }
        await writer.WaitForExitAsync(cancel);
        return acknowledged;
    }

    /// <summary>
    /// Returns the indexes from 0 to acknowledged that have no row with key k{i} and value i. Rows
    /// beyond acknowledged are ignored, since the writer may have stored one and been killed before
    /// it could print it. With acknowledged at -1 the range is empty and nothing is missing.
    /// </summary>
    private static List<int> Missing(string database, int acknowledged)
    {
        var stored = TestDatabase.Query(database, "SELECT key || '=' || int_value FROM progress").ToHashSet(StringComparer.Ordinal);
        return [.. Enumerable.Range(0, acknowledged + 1).Where(i => !stored.Contains(string.Create(CultureInfo.InvariantCulture, $"k{i}={i}")))];
    }

    private static Process StartCrashWriter(string databasePath, int first)
    {
        // Uses the dotnet host named in the environment if there is one, otherwise the one found
        // on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ironshift.StoreCrashWriter.dll"));
        start.ArgumentList.Add(databasePath);
        start.ArgumentList.Add(first.ToString(CultureInfo.InvariantCulture));
        return Process.Start(start)!;
    }

    /// <summary>
    /// A descriptor can be closed between being listed and having its link read; such an entry
    /// becomes null and does not fail the test.
    /// </summary>
    private static IEnumerable<string?> OpenFilesOfThisProcess() =>
        new DirectoryInfo("/proc/self/fd").EnumerateFileSystemInfos().Select(fd =>
        {
            try
            {
                return fd.LinkTarget;
            }
            catch (IOException)
            {
                return null;
            }
        });
}
