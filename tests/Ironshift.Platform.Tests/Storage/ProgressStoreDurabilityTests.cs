using System.Diagnostics;
using System.Globalization;

namespace Ironshift.Platform.Tests.Storage;

public sealed class ProgressStoreDurabilityTests : IDisposable
{
    private const int AcknowledgedBeforeKill = 500;

    private readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Every_write_acknowledged_before_a_hard_kill_is_in_an_intact_file()
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        using var writer = StartCrashWriter(_folder.Database);
        var acknowledged = -1;
        try
        {
            while (acknowledged < AcknowledgedBeforeKill && await writer.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
                acknowledged = Math.Max(acknowledged, int.Parse(line, CultureInfo.InvariantCulture));
        }
        finally
        {
            writer.Kill(entireProcessTree: true);
        }

        // Lines still in the pipe were acknowledged too; a line cut short by the kill only names an earlier index.
        while (await writer.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
        {
            if (int.TryParse(line, CultureInfo.InvariantCulture, out var index))
                acknowledged = Math.Max(acknowledged, index);
        }

        await writer.WaitForExitAsync(timeout.Token);
        Assert.True(acknowledged >= AcknowledgedBeforeKill, $"the writer acknowledged only {acknowledged + 1} writes");

        Assert.Equal(["ok"], TestDatabase.Query(_folder.Database, "PRAGMA integrity_check"));
        using var store = _folder.Open();
        var missing = Enumerable.Range(0, acknowledged + 1).Where(i => store.GetInt("k" + i, -1) != i).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Disposing_empties_the_wal_and_lets_go_of_the_file()
    {
        var store = _folder.Open();
        store.SetInt("LevelsDone", 4);
        Assert.True(File.Exists(_folder.Database + "-wal"));

        store.Dispose();

        Assert.False(File.Exists(_folder.Database + "-wal"));
        if (OperatingSystem.IsLinux())
            Assert.DoesNotContain(_folder.Database, OpenFilesOfThisProcess());
        File.Move(_folder.Database, _folder.Database + ".moved");
        Assert.Equal(["4"], TestDatabase.Query(_folder.Database + ".moved", "SELECT CAST(int_value AS TEXT) FROM progress"));
    }

    private static Process StartCrashWriter(string databasePath)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ironshift.StoreCrashWriter.dll"));
        start.ArgumentList.Add(databasePath);
        return Process.Start(start)!;
    }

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
