using System.Text;
using Ironshift.Platform.Core;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Ironshift.Platform.Storage;

/// <summary>
/// The SQLite file behind the progress store: checked and loaded on open, then one committed statement per change.
/// A rollback journal keeps the file itself complete after every commit, so a copy of it alone is a whole save.
/// </summary>
internal sealed class ProgressDatabase : IDisposable
{
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS progress (key TEXT PRIMARY KEY, int_value INTEGER, text_value TEXT, " +
        "CHECK ((int_value IS NULL) <> (text_value IS NULL)))";

    private readonly SqliteConnection _connection;
    private readonly sqlite3_stmt _setInt;
    private readonly sqlite3_stmt _setText;
    private readonly sqlite3_stmt _delete;

    private ProgressDatabase(SqliteConnection connection)
    {
        _connection = connection;
        _setInt = Prepare(
            "INSERT INTO progress (key, int_value, text_value) VALUES (?1, ?2, NULL) " +
            "ON CONFLICT (key) DO UPDATE SET int_value = excluded.int_value, text_value = NULL");
        _setText = Prepare(
            "INSERT INTO progress (key, int_value, text_value) VALUES (?1, NULL, ?2) " +
            "ON CONFLICT (key) DO UPDATE SET int_value = NULL, text_value = excluded.text_value");
        _delete = Prepare("DELETE FROM progress WHERE key = ?1");
    }

    /// <summary>Opens or creates the file and adds its rows to <paramref name="values"/>, waiting up to <paramref name="waitSeconds"/> for another program's lock; throws when it cannot.</summary>
    public static ProgressDatabase Open(string path, Dictionary<string, ProgressEntry> values, int waitSeconds)
    {
        var fullPath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);

        var connection = SqliteOpening.Connection(new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // One connection lives as long as the store; a pooled one would keep the file open after Dispose.
            Pooling = false,
            DefaultTimeout = waitSeconds,
        }.ToString());
        try
        {
            SqliteOpening.Open(connection);
            // NORMAL flushes the journal before the file is touched and the file before the journal is
            // cleared: the file alone holds every acknowledged write, even after a power cut. Without the
            // flushes a write is 20 times cheaper, but a kill lands far more often while pages of the file
            // are half rewritten, and a copy of the file alone taken then can be unreadable.
            Execute(connection, "PRAGMA synchronous = NORMAL");

            // Check and load before changing the journal mode, which rewrites the header of a file that may not be ours.
            if (ProgressFileCheck.HasProgressTable(connection))
                Load(connection, values);

            // The journal file stays between writes with its header cleared, which spares a size change (and
            // a metadata sync) per write.
            var journal = Scalar(connection, "PRAGMA journal_mode = PERSIST");
            if (!string.Equals(journal, "persist", StringComparison.OrdinalIgnoreCase))
                Log.Warning($"Progress store {fullPath} runs in journal mode {journal}, not a rollback journal.");
            Execute(connection, CreateTable);
            return new ProgressDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>True when the failure means another program holds the file locked.</summary>
    public static bool IsLocked(Exception error) =>
        error is SqliteException { SqliteErrorCode: raw.SQLITE_BUSY or raw.SQLITE_LOCKED };

    /// <summary>True when another program holds a lock that keeps us from writing the file, found out without waiting.</summary>
    public static bool IsHeldElsewhere(string path)
    {
        if (raw.sqlite3_open_v2(Path.GetFullPath(path), out var handle, raw.SQLITE_OPEN_READWRITE, null) != raw.SQLITE_OK)
        {
            handle.Dispose();
            return false;
        }
        using (handle)
        {
            var code = raw.sqlite3_exec(handle, "BEGIN IMMEDIATE");
            if (code == raw.SQLITE_OK)
                raw.sqlite3_exec(handle, "ROLLBACK");
            return code is raw.SQLITE_BUSY or raw.SQLITE_LOCKED;
        }
    }

    /// <summary>Commits the entry's value under its key, replacing a value of either type; null when written, else why not.</summary>
    public string? TryWrite(ProgressEntry entry)
    {
        var statement = entry.TextValue is null ? _setInt : _setText;
        Bind(statement, 1, entry.Key);
        if (entry.TextValue is { } text)
            Bind(statement, 2, text);
        else
            raw.sqlite3_bind_int(statement, 2, entry.IntValue);
        return Step(statement);
    }

    /// <summary>Commits the removal of the key; null when done, else why not.</summary>
    public string? TryDelete(string key)
    {
        Bind(_delete, 1, key);
        return Step(_delete);
    }

    /// <summary>Writes many entries in one commit (salvaged or recovered rows).</summary>
    public void WriteAll(IEnumerable<ProgressEntry> entries)
    {
        Execute(_connection, "BEGIN IMMEDIATE");
        foreach (var entry in entries)
        {
            if (TryWrite(entry) is { } error)
            {
                Execute(_connection, "ROLLBACK");
                throw new IOException(error);
            }
        }
        Execute(_connection, "COMMIT");
    }

    /// <summary>From now on a write waits up to this long for another program's lock (the last saves at exit).</summary>
    public void WaitForLocks(TimeSpan longest) => raw.sqlite3_busy_timeout(_connection.Handle, (int)longest.TotalMilliseconds);

    public void Dispose()
    {
        _setInt.Dispose();
        _setText.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }

    private sqlite3_stmt Prepare(string sql)
    {
        var code = raw.sqlite3_prepare_v2(_connection.Handle, sql, out var statement);
        SqliteException.ThrowExceptionForRC(code, _connection.Handle);
        return statement;
    }

    private static void Bind(sqlite3_stmt statement, int index, string text) =>
        raw.sqlite3_bind_text(statement, index, Encoding.UTF8.GetBytes(text));

    // Stepped directly, not through a command: the library retries a locked file for its whole timeout, and a
    // frame must never wait on another program.
    private string? Step(sqlite3_stmt statement)
    {
        var code = raw.sqlite3_step(statement);
        var message = code == raw.SQLITE_DONE ? null : raw.sqlite3_errmsg(_connection.Handle).utf8_to_string();
        raw.sqlite3_reset(statement);
        raw.sqlite3_clear_bindings(statement);
        if (message is not null && raw.sqlite3_get_autocommit(_connection.Handle) == 0)
            raw.sqlite3_exec(_connection.Handle, "ROLLBACK");
        return message;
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

    /// <summary>The row as an entry; null for a row that holds neither a 32-bit integer nor a text.</summary>
    public static ProgressEntry? ReadEntry(SqliteDataReader reader)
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
