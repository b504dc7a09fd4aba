/*
 * Pins down how the store treats keys and values: defaults, presence, the two value types, key
 * order and letter case. Where a test is about saved values, it disposes the store and opens
 * another on the same file, so its assertions see what reached the disk and not what the first
 * store held in memory.
 */
using Ironshift.Platform.Storage;

namespace Ironshift.Platform.Tests.Storage;

public sealed class ProgressStoreValueTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Unwritten_keys_read_as_absent_or_as_the_given_default()
    {
        using var store = _folder.Open();

        Assert.Equal(0, store.GetInt("CurrentLevel"));
        Assert.Equal(7, store.GetInt("CurrentLevel", 7));
        Assert.Equal("", store.GetString("name"));
        Assert.Equal("Player Name", store.GetString("name", "Player Name"));
        Assert.False(store.HasKey("CDeaths"));
        // The reads above passed defaults, and none of those may have been stored as an entry.
        Assert.Empty(store.Entries());
    }

    [Fact]
    public void A_stored_zero_or_empty_text_is_present_not_absent()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("1stTime", 0);
            store.SetString("LastClaimed", "");
        }

        using var reopened = _folder.Open();
        Assert.True(reopened.HasKey("1stTime"));
        // A default of 5 would come back here if a stored 0 were taken for absent; the text
        // "never" does the same for the empty text below.
        Assert.Equal(0, reopened.GetInt("1stTime", 5));
        Assert.True(reopened.HasKey("LastClaimed"));
        Assert.Equal("", reopened.GetString("LastClaimed", "never"));
    }

    [Fact]
    public void A_deleted_key_stays_absent_after_reopening()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("CDeaths", 2);
            store.DeleteKey("CDeaths");
            // Deleting a key that was never written must be accepted without an exception.
            store.DeleteKey("NeverWritten");
            Assert.False(store.HasKey("CDeaths"));
            Assert.Equal(0, store.GetInt("CDeaths"));
        }

        using var reopened = _folder.Open();
        Assert.False(reopened.HasKey("CDeaths"));
    }

    [Fact]
    public void A_key_read_as_the_other_type_reads_as_absent()
    {
        using var store = _folder.Open();
        store.SetString("name", "Ada");
        store.SetInt("avatar", 99);

        // Nothing is converted between the types: the wrong getter returns its default, while
        // HasKey goes by the key alone and still says true.
        Assert.Equal(0, store.GetInt("name"));
        Assert.Equal(7, store.GetInt("name", 7));
        Assert.Equal("", store.GetString("avatar"));
        Assert.Equal("none", store.GetString("avatar", "none"));
        Assert.True(store.HasKey("name"));
        Assert.True(store.HasKey("avatar"));
    }

    [Fact]
    public void Rewriting_a_key_as_the_other_type_replaces_it_on_disk()
    {
        using (var store = _folder.Open())
        {
            // The type is changed in both directions, int to text and text to int, so a value left
            // over from either type would show after reopening.
            store.SetInt("DateInitialized", 5);
            store.SetString("DateInitialized", "3/14/2025 9:26:53 AM");
            store.SetString("avatar", "first");
            store.SetInt("avatar", 99);
        }

        using var reopened = _folder.Open();
        Assert.Equal("3/14/2025 9:26:53 AM", reopened.GetString("DateInitialized"));
        Assert.Equal(-1, reopened.GetInt("DateInitialized", -1));
        Assert.Equal(99, reopened.GetInt("avatar"));
        Assert.Equal("", reopened.GetString("avatar"));
    }

    [Fact]
    public void Values_survive_reopening_and_list_in_ordinal_key_order()
    {
        // Takes in both ends of the int range, tabs and line breaks, letters outside ASCII, an
        // emoji that needs two UTF-16 units, a long text and an empty key. A null text marks an
        // int entry; text entries carry the int 0, which must also match when whole entries are
        // compared below.
        ProgressEntry[] written =
        [
            new("b", int.MaxValue, null),
            new("a9", int.MinValue, null),
            new("B", -1, null),
            new("a10", 0, "tab\there\nand a line break"),
            new("name", 0, "Ünïcødé 名前 🤖"),
            new("long", 0, new string('x', 100_000)),
            new("", 0, "empty key"),
        ];
        using (var store = _folder.Open())
        {
            foreach (var entry in written)
            {
                if (entry.TextValue is { } text)
                    store.SetString(entry.Key, text);
                else
                    store.SetInt(entry.Key, entry.IntValue);
            }
        }

        using var reopened = _folder.Open();
        // Ordinal order compares character codes: the empty key comes first, B (66) before a (97),
        // and a10 before a9 because 1 sorts below 9.
        Assert.Equal(["", "B", "a10", "a9", "b", "long", "name"], reopened.Entries().Select(entry => entry.Key));
        Assert.Equal(written.OrderBy(entry => entry.Key, StringComparer.Ordinal), reopened.Entries());
    }

    [Fact]
    public void Keys_differing_only_in_case_are_separate_keys()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("LevelsDone", 3);
            store.SetInt("levelsdone", 4);
        }

        using var reopened = _folder.Open();
        Assert.Equal(3, reopened.GetInt("LevelsDone"));
        Assert.Equal(4, reopened.GetInt("levelsdone"));
        // A third spelling that was never written must not match either of the stored ones.
        Assert.False(reopened.HasKey("LEVELSDONE"));
    }

    [Fact]
    public void Read_modify_write_updates_accumulate_across_sessions()
    {
        // Three sessions of ten increments give 30, and taking 150 away three times from a key
        // that first reads as 0 gives -450. If a session did not load what the one before it
        // saved, the totals would end at 10 and -150.
        for (var session = 0; session < 3; session++)
        {
            using var store = _folder.Open();
            for (var kill = 0; kill < 10; kill++)
                store.SetInt("TotalKills", store.GetInt("TotalKills") + 1);
            store.SetInt("LevelPoints", store.GetInt("LevelPoints") - 150);
        }

        using var reopened = _folder.Open();
        Assert.Equal(30, reopened.GetInt("TotalKills"));
        Assert.Equal(-450, reopened.GetInt("LevelPoints"));
    }
}
