/*
 * Compares two views of a store that has CommitsInBackground on: its own getters, which must show
 * a change at once, and the file, read apart from the store through ProgressSnapshot. The file is
 * read only after a flush, a switch back to foreground commits or a close, because until then
 * commits may still be under way.
 */
using Ironshift.Platform.Storage;

namespace Ironshift.Platform.Tests.Storage;

/// <summary>A store that commits on its own thread: memory answers at once, and the file catches up in order.</summary>
public sealed class ProgressStoreBackgroundTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A null snapshot becomes an exception that carries the reported problem, so an unreadable
    /// file fails with its reason and not as a missing key.
    /// </summary>
    private Dictionary<string, ProgressEntry> OnDisk() =>
        (ProgressSnapshot.Read(_folder.Database, out var problem) ?? throw new InvalidOperationException(problem)).ToDictionary(e => e.Key);

    public static TheoryData<string> Waits => ["flush", "stop", "close"];

    [Theory]
    [MemberData(nameof(Waits))]
    public void Changes_read_back_at_once_and_reach_the_file_in_order_once_the_store_is_flushed_stopped_or_closed(string wait)
    {
        var store = _folder.Open();
        store.CommitsInBackground = true;
        // Many writes to one key make the order visible: an earlier value committed late would
        // leave less than 200 in the file.
        for (var coins = 1; coins <= 200; coins++)
            store.SetInt("LevelPoints", coins);
        store.SetString("name", "Ada");
        store.SetInt("CDeaths", 3);
        store.DeleteKey("CDeaths");

        Assert.Equal(200, store.GetInt("LevelPoints"));
        Assert.False(store.HasKey("CDeaths"));
        switch (wait)
        {
            case "flush":
                store.Flush();
                break;
            case "stop":
                store.CommitsInBackground = false;
                break;
            default:
                store.Dispose();
                break;
        }

        var saved = OnDisk();
        Assert.Equal(200, saved["LevelPoints"].IntValue);
        Assert.Equal("Ada", saved["name"].TextValue);
        Assert.False(saved.ContainsKey("CDeaths"));
        store.Dispose();
    }

    [Fact]
    public void Once_stopped_a_change_is_committed_before_the_call_returns_again()
    {
        using var store = _folder.Open();
        store.CommitsInBackground = true;
        store.SetInt("TotalKills", 1);
        store.CommitsInBackground = false;

        store.SetInt("TotalKills", 2);

        // Read with no flush and with the store still open, so the 2 must have reached the file
        // within SetInt itself.
        Assert.Equal(2, OnDisk()["TotalKills"].IntValue);
    }
}
