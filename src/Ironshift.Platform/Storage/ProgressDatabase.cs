using Ironshift.Platform.Core;
using Microsoft.Data.Sqlite;

namespace Ironshift.Platform.Storage;

/// <summary>The SQLite file behind the progress store: checked and loaded on open, then one committed statement per change.</summary>
internal sealed class ProgressDatabase : IDisposable
{
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS progress (key TEXT PRIMARY KEY, int_value INTEGER, text_value TEXT, " +
        "CHECK ((int_value IS NULL) <> (text_value IS NULL)))";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _setInt;
    private readonly SqliteCommand _setText;
    private readonly SqliteCommand _delete;

    private ProgressDatabase(SqliteConnection connection)
    {
        _connection = connection;
        _setInt = Prepare(
            "INSERT INTO progress (key, int_value, text_value) VALUES ($key, $value, NULL) " +
            "ON CONFLICT (key) DO UPDATE SET int_value = excluded.int_value, text_value = NULL",
            SqliteType.Integer);
        _setText = Prepare(
            "INSERT INTO progress (key, int_value, text_value) VALUES ($key, NULL, $value) " +
            "ON CONFLICT (key) DO UPDATE SET int_value = NULL, text_value = excluded.text_value",
            SqliteType.Text);
        _delete = Prepare("DELETE FROM progress WHERE key = $key", null);
    }

    /// <summary>Opens or creates the file and adds its rows to <paramref name="values"/>; throws when it cannot.</summary>
    public static ProgressDatabase Open(string path, Dictionary<string, ProgressEntry> values)
    {
        var fullPath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);

        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // One connection lives as long as the store; a pooled one would keep the file open after Dispose.
            Pooling = false,
            // Another process holding the lock should cost a frame hitch, not the default half a minute.
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            // In WAL mode NORMAL hands each commit to the OS before the call returns, so a killed game loses
            // nothing; only a power cut can drop the last commits, and FULL's flush per write costs too much.
            Execute(connection, "PRAGMA synchronous = NORMAL");

            // Check and load before switching to WAL, which rewrites the header of a file that may not be ours.
            if (ProgressFileCheck.HasProgressTable(connection))
                Load(connection, values);

            var journal = Scalar(connection, "PRAGMA journal_mode = WAL");
            if (!string.Equals(journal, "wal", StringComparison.OrdinalIgnoreCase))
                Log.Warning($"Progress store {fullPath} runs in journal mode {journal}, not WAL.");
            Execute(connection, CreateTable);
            return new ProgressDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Commits the entry's value under its key, replacing a value of either type.</summary>
    public void Write(ProgressEntry entry)
    {
        var command = entry.TextValue is null ? _setInt : _setText;
        command.Parameters[0].Value = entry.Key;
        command.Parameters[1].Value = entry.TextValue ?? (object)entry.IntValue;
        command.ExecuteNonQuery();
    }

    public void Delete(string key)
    {
        _delete.Parameters[0].Value = key;
        _delete.ExecuteNonQuery();
    }

    /// <summary>Copies the WAL into the file (syncing both); truncating also empties the WAL.</summary>
    public void Checkpoint(bool truncate) =>
        Execute(_connection, truncate ? "PRAGMA wal_checkpoint(TRUNCATE)" : "PRAGMA wal_checkpoint(PASSIVE)");

    public void Dispose()
    {
        _setInt.Dispose();
        _setText.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }

    private SqliteCommand Prepare(string sql, SqliteType? valueType)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.Add("$key", SqliteType.Text);
        if (valueType is { } type)
            command.Parameters.Add("$value", type);
        command.Prepare();
        return command;
    }

    private static void Load(SqliteConnection connection, Dictionary<string, ProgressEntry> values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, int_value, text_value FROM progress";
        using var reader = command.ExecuteReader();
        var skipped = 0;
        while (reader.Read())
        {
            if (ReadEntry(reader) is { } entry)
                values[entry.Key] = entry;
            else
                skipped++;
        }

        if (skipped > 0)
            Log.Warning($"Progress store: skipped {skipped} rows holding neither a 32-bit integer nor a text.");
    }

    private static ProgressEntry? ReadEntry(SqliteDataReader reader)
    {
        if (reader.GetValue(0) is not string key)
            return null;
        return reader.GetValue(1) switch
        {
            long number when number is >= int.MinValue and <= int.MaxValue => new ProgressEntry(key, (int)number, null),
            DBNull when reader.GetValue(2) is string text => new ProgressEntry(key, 0, text),
            _ => null,
        };
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() as string;
    }
}
