using Microsoft.Data.Sqlite;

namespace Ironshift.Platform.Storage;

/// <summary>Reads whatever rows of a damaged store can still be read, without changing the file.</summary>
internal static class ProgressSalvage
{
    // Forwards until the first bad page, then backwards to it from the other end.
    private static readonly string[] _scans =
    [
        "SELECT key, int_value, text_value FROM progress ORDER BY rowid",
        "SELECT key, int_value, text_value FROM progress ORDER BY rowid DESC",
    ];

    /// <summary>Every readable row of the file's progress table; none when it has no such table.</summary>
    public static List<ProgressEntry> Read(string path)
    {
        var found = new Dictionary<string, ProgressEntry>(StringComparer.Ordinal);
        try
        {
            using var connection = ReadOnly(path);
            SqliteOpening.Open(connection);
            // Otherwise a file shorter than its header says is refused whole; the connection only reads.
            using (var lenient = connection.CreateCommand())
            {
                lenient.CommandText = "PRAGMA writable_schema = ON";
                lenient.ExecuteNonQuery();
            }
            foreach (var scan in _scans)
                Scan(connection, scan, found);
        }
        catch (SqliteException)
        {
            // Not even the header could be read: nothing to salvage.
        }

        return [.. found.Values];
    }

    /// <summary>A connection that reads the file alone, as it is: no journal rolled back, no lock taken.</summary>
    public static SqliteConnection ReadOnly(string path) => SqliteOpening.Connection(new SqliteConnectionStringBuilder
    {
        DataSource = new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1",
        Mode = SqliteOpenMode.ReadOnly,
        Pooling = false,
    }.ToString());

    private static void Scan(SqliteConnection connection, string sql, Dictionary<string, ProgressEntry> found)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (ProgressDatabase.ReadEntry(reader) is { } entry)
                    found.TryAdd(entry.Key, entry);
            }
        }
        catch (SqliteException)
        {
            // The scan stops at the first page it cannot read; the other direction picks up after it.
        }
    }
}
