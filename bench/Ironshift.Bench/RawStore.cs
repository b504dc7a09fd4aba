/*
 * Opens a SQLite file, sets it up and writes integers through one prepared upsert, as a baseline
 * for store timings. The constructor must create the table before preparing the statement that
 * names it. SetInt then only rebinds two parameters and executes, so the instance serves one
 * caller at a time.
 */
using Microsoft.Data.Sqlite;

namespace Ironshift.Bench;

/// <summary>The store's reference: a bare Microsoft.Data.Sqlite upsert on a file with the same table, journal and synchronous setting, one prepared statement.</summary>
public sealed class RawStore : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;

    public RawStore(string path)
    {
        // Without pooling, disposing the connection really closes the file instead of keeping its
        // handle for reuse.
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _connection.Open();
        Execute("PRAGMA synchronous = NORMAL");
        Execute("PRAGMA journal_mode = PERSIST");
        // The check demands exactly one value: (5, NULL) passes, while (NULL, NULL) and (5, 'a')
        // are refused.
        Execute("CREATE TABLE IF NOT EXISTS progress (key TEXT PRIMARY KEY, int_value INTEGER, text_value TEXT, CHECK ((int_value IS NULL) <> (text_value IS NULL)))");
        _upsert = _connection.CreateCommand();
        // Overwriting a text entry must also clear text_value, or the row would hold both values
        // and break the table's check.
        _upsert.CommandText = "INSERT INTO progress (key, int_value, text_value) VALUES ($key, $value, NULL) ON CONFLICT (key) DO UPDATE SET int_value = excluded.int_value, text_value = NULL";
        _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsert.Parameters.Add("$value", SqliteType.Integer);
        _upsert.Prepare();
    }

    public void SetInt(string key, int value)
    {
        // Parameters are set by position, so these indices depend on the order they were added in
        // the constructor.
        _upsert.Parameters[0].Value = key;
        _upsert.Parameters[1].Value = value;
        _upsert.ExecuteNonQuery();
    }

    public void Dispose()
    {
        // The command goes before the connection it belongs to.
        _upsert.Dispose();
        _connection.Dispose();
    }

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
