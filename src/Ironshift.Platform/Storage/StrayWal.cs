using System.Buffers.Binary;
using System.Globalization;
using Ironshift.Platform.Core;
using Microsoft.Data.Sqlite;

namespace Ironshift.Platform.Storage;

/// <summary>
/// A write-ahead log found beside the store. The store never leaves one, so it comes from an older version of the
/// game or from another copy of the file: SQLite would replay it over the file unasked (or delete it when the
/// file is missing). It is kept aside instead, and its rows are offered for recovery.
/// </summary>
internal sealed record StrayWal(string KeptAs, List<ProgressEntry>? Rows)
{
    private const int HeaderBytes = 32;

    /// <summary>Moves a WAL beside <paramref name="path"/> aside and reads the save it completes; null when there is none.</summary>
    public static StrayWal? TakeAside(string path)
    {
        var wal = path + "-wal";
        if (!File.Exists(wal))
            return null;
        DeleteIfPresent(path + "-shm");
        if (new FileInfo(wal).Length == 0)
        {
            File.Delete(wal);
            return null;
        }

        var rows = Recover(path, wal);
        var stamp = WallClock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var kept = $"{wal}.kept-{stamp}";
        for (var n = 2; Path.Exists(kept); n++)
            kept = string.Create(CultureInfo.InvariantCulture, $"{wal}.kept-{stamp}-{n}");
        File.Move(wal, kept);
        return new StrayWal(kept, rows);
    }

    // Replays the WAL over a copy of the file (or over an empty page when the file is missing), in a scratch folder.
    private static List<ProgressEntry>? Recover(string path, string wal)
    {
        var scratch = Directory.CreateTempSubdirectory("ironshift-wal-").FullName;
        try
        {
            var copy = Path.Combine(scratch, "progress.db");
            if (File.Exists(path) && new FileInfo(path).Length > 0)
                File.Copy(path, copy);
            else
                File.WriteAllBytes(copy, new byte[PageSize(wal)]);
            File.Copy(wal, copy + "-wal");

            using var connection = SqliteOpening.Connection(new SqliteConnectionStringBuilder { DataSource = copy, Pooling = false }.ToString());
            SqliteOpening.Open(connection);
            if (!ProgressFileCheck.HasProgressTable(connection))
                return null;
            var rows = new List<ProgressEntry>();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, int_value, text_value FROM progress";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (ProgressDatabase.ReadEntry(reader) is { } entry)
                    rows.Add(entry);
            }
            return rows;
        }
        catch (Exception error) when (ProgressFileCheck.IsDamage(error) || error is SqliteException or IOException)
        {
            return null;
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static int PageSize(string wal)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        using (var file = File.OpenRead(wal))
            file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false);
        var size = BinaryPrimitives.ReadInt32BigEndian(header[8..]);
        return size is >= 512 and <= 65536 ? size : 4096;
    }

    private static void DeleteIfPresent(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }
}
