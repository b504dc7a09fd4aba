using Microsoft.Data.Sqlite;

namespace Ironshift.Platform.Storage;

/// <summary>
/// Makes and opens connections to save files without lending the caller's context to the driver: the driver starts
/// a process-wide timer on its first connection, and a timer keeps the context it was made in, with it the game
/// host current then and that host's last scene, for the life of the process.
/// </summary>
internal static class SqliteOpening
{
    public static SqliteConnection Connection(string connectionString)
    {
        using var _ = Quiet();
        return new SqliteConnection(connectionString);
    }

    public static void Open(SqliteConnection connection)
    {
        using var _ = Quiet();
        connection.Open();
    }

    private static AsyncFlowControl? Quiet() => ExecutionContext.IsFlowSuppressed() ? null : ExecutionContext.SuppressFlow();
}
