using Ironshift.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Ironshift.Platform.Tests.Storage;

/// <summary>Builds the files a player's data folder can be left with: saves of either journal kind and write-ahead logs.</summary>
public static class StoreFiles
{
    public const string Gems = "Total_Dimond";

    /// <summary>A save as the store leaves it: the gems and a few more rows, all in the one file.</summary>
    public static void Save(string path, int gems, int extraRows = 3)
    {
        using var store = ProgressStore.Open(path);
        store.SetInt(Gems, gems);
        for (var i = 0; i < extraRows; i++)
            store.SetString(ProgressKeys.Derived("Row", i), new string('r', 40));
    }

    /// <summary>The file and WAL an older version left after a hard kill: the table made, every row still in the WAL.</summary>
    public static (byte[] Database, byte[] Wal) WalOnly(string scratchFolder, int gems)
    {
        var path = Path.Combine(scratchFolder, "wal-only.db");
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        Execute(connection, "PRAGMA journal_mode = WAL", "PRAGMA wal_autocheckpoint = 0",
            "CREATE TABLE progress (key TEXT PRIMARY KEY, int_value INTEGER, text_value TEXT)",
            $"INSERT INTO progress VALUES ('{Gems}', {gems}, NULL)", "INSERT INTO progress VALUES ('LevelsDone', 7, NULL)");
        // Copied while the connection is open, before closing folds the WAL in.
        return (ReadShared(path), ReadShared(path + "-wal"));
    }

    private static byte[] ReadShared(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var copy = new MemoryStream();
        file.CopyTo(copy);
        return copy.ToArray();
    }

    private static void Execute(SqliteConnection connection, params string[] statements)
    {
        foreach (var sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }
}
