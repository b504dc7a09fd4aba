using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Ironshift.Platform.Storage;

/// <summary>Decides whether a SQLite file is a progress store we can use as it is.</summary>
internal static class ProgressFileCheck
{
    private static readonly (string Name, string Type, bool IsKey)[] _columns =
    [
        ("key", "TEXT", true),
        ("int_value", "INTEGER", false),
        ("text_value", "TEXT", false),
    ];

    /// <summary>Throws <see cref="InvalidDataException"/> for a damaged or foreign file; false when the file is still empty.</summary>
    public static bool HasProgressTable(SqliteConnection connection)
    {
        var check = ReadColumn(connection, "PRAGMA quick_check");
        if (check is not ["ok"])
            throw new InvalidDataException("quick_check reports " + string.Join("; ", check.Take(3)));

        var tables = ReadColumn(connection, @"SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite\_%' ESCAPE '\'");
        if (tables.Count == 0)
            return false;
        if (tables is not ["progress"])
            throw new InvalidDataException("it holds other tables: " + string.Join(", ", tables));

        if (!ReadColumns(connection).SequenceEqual(_columns))
            throw new InvalidDataException("its progress table has other columns than key, int_value, text_value");
        return true;
    }

    /// <summary>True for failures that mean the file itself is bad, as opposed to a folder or disk that refuses us.</summary>
    public static bool IsDamage(Exception error) =>
        error is InvalidDataException or SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB };

    private static List<string> ReadColumn(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var values = new List<string>();
        while (reader.Read())
            values.Add(reader.GetString(0));
        return values;
    }

    private static List<(string Name, string Type, bool IsKey)> ReadColumns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, upper(type), pk FROM pragma_table_info('progress') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var columns = new List<(string, string, bool)>();
        while (reader.Read())
            columns.Add((reader.GetString(0), reader.GetString(1), reader.GetInt64(2) != 0));
        return columns;
    }
}
