using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Ironshift.Platform.Tests.Storage;

/// <summary>A temporary folder for one test, with what the store logs kept for the test and a clock the test may set.</summary>
public sealed class StoreFolder : IDisposable
{
    private readonly KeptLog _log = new();
    private IDisposable? _timeInUse;

    public StoreFolder() => Folder = Directory.CreateTempSubdirectory("ironshift-store-").FullName;

    /// <summary>Sets the clock that names the files the store sets aside.</summary>
    public void SetTime(DateTime now)
    {
        _timeInUse?.Dispose();
        _timeInUse = WallClock.Use(new SettableTime(now));
    }

    public string Folder { get; }

    public string Database => Path.Combine(Folder, "progress.db");

    public ProgressStore Open() => ProgressStore.Open(Database);

    /// <summary>The lines of one level the store logged in this test.</summary>
    public static IEnumerable<string> Logged(string level) =>
        Log.Current.Lines().Where(line => line.Contains($" [{level}] ", StringComparison.Ordinal));

    public void Dispose()
    {
        _timeInUse?.Dispose();
        _log.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(Folder, recursive: true);
    }
}
