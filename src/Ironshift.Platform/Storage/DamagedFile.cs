using System.Globalization;
using Ironshift.Platform.Core;
using Microsoft.Data.Sqlite;

namespace Ironshift.Platform.Storage;

/// <summary>Moves a damaged store out of the way, with its side files, under a timestamped name.</summary>
internal static class DamagedFile
{
    // A stale WAL left next to a fresh store would be replayed into it, so the side files go with the file.
    private static readonly string[] _sideFiles = ["-wal", "-shm", "-journal"];

    /// <summary>Renames the file to <c>name.corrupt-YYYYMMDD-HHMMSS</c> (with a number added if taken) and returns the new path.</summary>
    public static string SetAside(string path)
    {
        // A pooled handle anywhere in the process would keep the file open, and on Windows unmovable.
        SqliteConnection.ClearAllPools();

        var stamp = WallClock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var first = $"{path}.corrupt-{stamp}";
        var aside = first;
        for (var n = 2; IsTaken(aside); n++)
            aside = string.Create(CultureInfo.InvariantCulture, $"{first}-{n}");

        File.Move(path, aside);
        foreach (var side in _sideFiles)
        {
            if (File.Exists(path + side))
                File.Move(path + side, aside + side);
        }

        return aside;
    }

    private static bool IsTaken(string aside) => Path.Exists(aside) || _sideFiles.Any(side => Path.Exists(aside + side));
}
