using Microsoft.Data.Sqlite;

namespace Ironshift.Platform.Storage;

/// <summary>Reads a store's file without changing anything beside it: no folder made, no file moved or created.</summary>
public static class ProgressSnapshot
{
    /// <summary>The saved entries in key order; null with <paramref name="problem"/> saying why when there are none to read.</summary>
    public static IReadOnlyList<ProgressEntry>? Read(string databasePath, out string? problem)
    {
        ArgumentException.ThrowIfNullOrEmpty(databasePath);
        if (!File.Exists(databasePath) || new FileInfo(databasePath).Length == 0)
        {
            problem = $"there is no saved progress at {databasePath}";
            return null;
        }
        try
        {
            using var connection = ProgressSalvage.ReadOnly(databasePath);
            SqliteOpening.Open(connection);
            if (!ProgressFileCheck.HasProgressTable(connection))
            {
                problem = $"{databasePath} holds no saved progress yet";
                return null;
            }
            var entries = new List<ProgressEntry>();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, int_value, text_value FROM progress ORDER BY key";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (ProgressDatabase.ReadEntry(reader) is { } entry)
                    entries.Add(entry);
            }
            problem = null;
            return [.. entries.OrderBy(entry => entry.Key, StringComparer.Ordinal)];
        }
        catch (Exception error) when (ProgressFileCheck.IsDamage(error) || error is SqliteException or IOException or UnauthorizedAccessException)
        {
            problem = $"{databasePath} cannot be read ({error.Message})";
            return null;
        }
    }
}
