using Ironshift.Platform.Core;
using Ironshift.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Ironshift.Platform.Tests.Storage;

/// <summary>A temporary folder for one test, with what the store logs kept for the test and a clock the test may set.</summary>
public sealed class StoreFolder : IDisposable
{
    private readonly GameLog _log = new() { WriteToStandardError = false, KeepLines = true };
    private readonly IDisposable _logInUse;

    public StoreFolder()
    {
        Folder = Directory.CreateTempSubdirectory("ironshift-store-").FullName;
        _logInUse = Log.Use(_log);
    }

    /// <summary>The clock that names a damaged file set aside.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    public string Folder { get; }

    public string Database => Path.Combine(Folder, "progress.db");

    public ProgressStore Open() => ProgressStore.Open(Database, Time);

    public IEnumerable<string> Logged(string level) =>
        _log.Lines().Where(line => line.Contains($" [{level}] ", StringComparison.Ordinal));

    public void Dispose()
    {
        _logInUse.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(Folder, recursive: true);
    }
}
