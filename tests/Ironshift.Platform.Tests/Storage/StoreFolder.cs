using Ironshift.Platform.Core;
using Ironshift.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Ironshift.Platform.Tests.Storage;

/// <summary>A temporary folder for one test, with the log captured and the wall clock given back afterwards.</summary>
public sealed class StoreFolder : IDisposable
{
    public StoreFolder()
    {
        Folder = Directory.CreateTempSubdirectory("ironshift-store-").FullName;
        Log.WriteToStandardError = false;
        Log.CaptureLines = true;
        Log.ClearCaptured();
    }

    public string Folder { get; }

    public string Database => Path.Combine(Folder, "progress.db");

    public ProgressStore Open() => ProgressStore.Open(Database);

    public static IEnumerable<string> Logged(string level) =>
        Log.CapturedLines().Where(line => line.StartsWith($"[{level}]", StringComparison.Ordinal));

    public void Dispose()
    {
        WallClock.Set((Func<DateTime>?)null);
        Log.CaptureLines = false;
        Log.ClearCaptured();
        Log.WriteToStandardError = true;
        SqliteConnection.ClearAllPools();
        Directory.Delete(Folder, recursive: true);
    }
}
