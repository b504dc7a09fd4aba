/*
 * Opens its own SQLite connection for each call, runs the SQL and closes it again, so no handle on
 * the file outlives the call.
 */
using Microsoft.Data.Sqlite;

namespace Ironshift.Platform.Tests.Storage;

/// <summary>Raw SQL on a store's file, from outside the store, to build and inspect files.</summary>
public static class TestDatabase
{
    public static void Execute(string path, params string[] statements)
    {
        using var connection = Connect(path);
        foreach (var sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Returns the first column of each row as a string and ignores further columns. A NULL in that
    /// column makes GetString throw.
    /// </summary>
    public static List<string> Query(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
            rows.Add(reader.GetString(0));
        return rows;
    }

    private static SqliteConnection Connect(string path)
    {
        // A pooled connection would keep the file open after Dispose and disturb tests that move
        // it or check that it was released. The default open mode creates a missing file, which is
        // how the damage tests build their foreign databases.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
