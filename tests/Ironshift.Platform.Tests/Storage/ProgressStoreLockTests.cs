/*
 * Holds the store's file in another connection's exclusive transaction and checks what becomes of
 * changes made meanwhile. They must stay readable in memory, show in HasHeldChanges, and be
 * written by later Tick calls or by Dispose once the lock is gone. Lock takes the transaction, and
 * disposing its connection ends it. The last test is about DataFolderLock, which lets one holder
 * at a time have a folder.
 */
using Ironshift.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Ironshift.Platform.Tests.Storage;

public sealed class ProgressStoreLockTests : IDisposable
{
    /// <summary>
    /// Has to exceed the number of Tick calls between two of the store's retries, or the checks
    /// that follow would run before a retry was made.
    /// </summary>
    private const int FramesPastARetry = 31;

    private readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Changes_made_while_another_program_holds_the_file_are_held_and_written_once_it_lets_go()
    {
        using var store = _folder.Open();
        store.SetInt("LevelPoints", 100);
        using (Lock(_folder.Database))
        {
            for (var kill = 1; kill <= 6; kill++)
                store.SetInt("TotalKills", kill);
            store.SetString("name", "Ada");
            // Brings on a retry while the file is still locked; it must fail without losing a
            // value or logging a second error.
            Tick(store, FramesPastARetry);

            Assert.True(store.HasHeldChanges);
            Assert.Equal(6, store.GetInt("TotalKills"));
            Assert.Single(StoreFolder.Logged("error"));
        }

        Tick(store, FramesPastARetry);

        Assert.False(store.HasHeldChanges);
        Assert.Equal(["6"], TestDatabase.Query(_folder.Database, "SELECT CAST(int_value AS TEXT) FROM progress WHERE key = 'TotalKills'"));
        Assert.Equal(["Ada"], TestDatabase.Query(_folder.Database, "SELECT text_value FROM progress WHERE key = 'name'"));
    }

    [Fact]
    public async Task Closing_waits_a_little_for_a_lock_to_go_and_then_writes_the_held_changes()
    {
        var store = _folder.Open();
        var holder = Lock(_folder.Database);
        store.SetInt("LevelsDone", 5);
        // Lets go after 300 ms, while Dispose below is already trying to write, so Dispose has to
        // keep trying for longer than that.
        var release = Task.Run(async () =>
        {
            await Task.Delay(300);
            holder.Dispose();
        });

        store.Dispose();
        // Ensures that the lock is gone before the store is reopened, and brings up any exception
        // from the task.
        await release;

        Assert.DoesNotContain(StoreFolder.Logged("error"), line => line.Contains("lost", StringComparison.Ordinal));
        using var reopened = _folder.Open();
        Assert.Equal(5, reopened.GetInt("LevelsDone"));
    }

    [Fact]
    public void A_file_locked_at_start_is_opened_once_the_lock_goes_and_this_sessions_changes_go_over_a_kept_copy()
    {
        StoreFiles.Save(_folder.Database, gems: 500);
        // The lock lasts only as long as the Open call, so the store starts without its file and
        // finds it free at the next retry.
        using var store = HeldAtStart(() => ProgressStore.Open(_folder.Database, waitSeconds: 1));

        // The 500 gems in the file have not been read yet, so the key reads as absent until a
        // retry opens the file.
        Assert.Equal(0, store.GetInt(StoreFiles.Gems));
        store.SetInt("LevelsDone", 3);
        Tick(store, FramesPastARetry);

        Assert.Equal(500, store.GetInt(StoreFiles.Gems));
        Assert.False(store.HasHeldChanges);
        Assert.Equal(["3"], TestDatabase.Query(_folder.Database, "SELECT CAST(int_value AS TEXT) FROM progress WHERE key = 'LevelsDone'"));
        var copy = Assert.Single(Directory.GetFiles(_folder.Folder, "progress.db.before-*"));
        // The copy has to show the save as it was before this session's LevelsDone was written
        // into it.
        Assert.Empty(TestDatabase.Query(copy, "SELECT key FROM progress WHERE key = 'LevelsDone'"));
    }

    [Fact]
    public void A_second_holder_of_a_data_folder_is_refused_until_the_first_lets_go()
    {
        using (var first = DataFolderLock.TryTake(_folder.Folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(_folder.Folder));
        }

        using var again = DataFolderLock.TryTake(_folder.Folder);
        Assert.NotNull(again);
    }

    private ProgressStore HeldAtStart(Func<ProgressStore> open)
    {
        using var holder = Lock(_folder.Database);
        return open();
    }

    private static void Tick(ProgressStore store, int frames)
    {
        for (var i = 0; i < frames; i++)
            store.Tick();
    }

    // Another program's exclusive transaction: no one else reads or writes the file until it ends.
    private static SqliteConnection Lock(string path)
    {
        // With pooling off, disposing really closes the connection, which rolls back the open
        // transaction and frees the file.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "BEGIN EXCLUSIVE";
        command.ExecuteNonQuery();
        return connection;
    }
}
