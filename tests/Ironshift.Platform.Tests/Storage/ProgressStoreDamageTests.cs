/*
 * Puts a damaged, foreign or unusable file where the store expects its save and checks what
 * ProgressStore.Open makes of it: which values can be read, which files are kept aside and what is
 * logged. WriteFault builds a case from its name before the store is opened and hands the plain
 * damage cases to WriteDamagedFile. The constructor fixes the clock, so the name of a set-aside
 * file is known in advance. Further tests cover a path where no store can be created and a write
 * that SQLite refuses.
 */
using System.Security.Cryptography;
using Ironshift.Platform.Storage;

namespace Ironshift.Platform.Tests.Storage;

public sealed class ProgressStoreDamageTests : IDisposable
{
    private static readonly DateTime _moment = new(2025, 3, 14, 9, 26, 53, DateTimeKind.Utc);

    private readonly StoreFolder _folder = new();

    public ProgressStoreDamageTests() => _folder.SetTime(_moment);

    /// <summary>
    /// Follows from _moment: 2025-03-14 09:26:53 gives the suffix 20250314-092653, so the two must
    /// change together.
    /// </summary>
    private string Aside => _folder.Database + ".corrupt-20250314-092653";

    public void Dispose() => _folder.Dispose();

    // What a data folder can hold, what the store opens with (the gems, -1 for none), and what it keeps aside.
    public static TheoryData<string, int, bool, bool> FileFaults => new()
    {
        { "random bytes", -1, true, false },
        { "another program's database", -1, true, false },
        { "progress table with other columns", -1, true, false },
        { "store cut off halfway", -1, true, false },
        { "store cut off at 8192 bytes, rows still readable", 500, true, false },
        { "an empty file", -1, false, false },
        { "an empty WAL beside a save", 500, false, false },
        { "a foreign WAL beside a restored save", 99999, false, true },
        { "a WAL with no save", 25, false, true },
        { "an older version's save with every row in its WAL", 25, false, true },
    };

    [Theory]
    [MemberData(nameof(FileFaults))]
    public void A_damaged_or_stray_file_is_kept_logged_and_the_store_opens_with_what_can_be_read(string fault, int gems, bool setAside, bool walKept)
    {
        WriteFault(fault);
        // Read before the store opens, to be compared byte for byte with the set-aside file. It is
        // null when the case leaves only a WAL.
        var original = File.Exists(_folder.Database) ? File.ReadAllBytes(_folder.Database) : null;

        using (var store = _folder.Open())
        {
            // The default of -1 tells a missing row from a stored amount, since the saves built
            // here hold 25, 500 or 99999 gems.
            Assert.Equal(gems, store.GetInt(StoreFiles.Gems, -1));
            // A write after the recovery shows that the store is still usable; it is read back
            // from the reopened store below.
            store.SetInt("LevelsDone", 3);
        }

        Assert.Equal(setAside, File.Exists(Aside));
        if (setAside)
        {
            Assert.Equal(original, File.ReadAllBytes(Aside));
            // One warning has to name both the damaged file and the place it went to.
            Assert.Contains(StoreFolder.Logged("warn"), line => line.Contains(_folder.Database, StringComparison.Ordinal) && line.Contains(Aside, StringComparison.Ordinal));
        }
        // The pattern leaves the end of the name open, so the test relies only on the prefix and
        // on there being one kept WAL or none.
        var kept = Directory.GetFiles(_folder.Folder, "progress.db-wal.kept-*");
        Assert.Equal(walKept ? 1 : 0, kept.Length);
        if (walKept)
            Assert.Contains(StoreFolder.Logged("warn"), line => line.Contains(kept[0], StringComparison.Ordinal));
        Assert.False(File.Exists(_folder.Database + "-wal"));
        // A second open proves that the recovered gems were written to the new file and were not
        // just held in memory by the first store.
        using var reopened = _folder.Open();
        Assert.Equal(3, reopened.GetInt("LevelsDone"));
        Assert.Equal(gems, reopened.GetInt(StoreFiles.Gems, -1));
    }

    [Fact]
    public void A_save_cut_off_at_8192_bytes_gives_back_every_row_it_still_holds()
    {
        WriteFault("store cut off at 8192 bytes, rows still readable");

        using var store = _folder.Open();

        // The save is built with one gems row and 13 extra rows, which makes 14.
        Assert.Equal(14, store.Entries().Count);
        Assert.Contains(StoreFolder.Logged("warn"), line => line.Contains("salvaged 14 readable rows", StringComparison.Ordinal));
    }

    [Fact]
    public void A_taken_aside_name_gets_a_number_instead_of_being_overwritten()
    {
        // Occupies the name that the fixed clock will produce, so the store has to move on to the
        // next one, which ends in -2.
        File.WriteAllText(Aside, "an earlier damaged store");
        WriteDamagedFile("random bytes", _folder.Database);
        var original = File.ReadAllBytes(_folder.Database);

        using var store = _folder.Open();

        Assert.Equal("an earlier damaged store", File.ReadAllText(Aside));
        Assert.Equal(original, File.ReadAllBytes(Aside + "-2"));
    }

    [Fact]
    public void An_empty_file_becomes_the_store_without_being_set_aside()
    {
        File.WriteAllBytes(_folder.Database, []);

        using (var store = _folder.Open())
            store.SetInt("M4Unlocked", 1);

        Assert.Empty(Directory.GetFiles(_folder.Folder, "*.corrupt-*"));
        using var reopened = _folder.Open();
        Assert.Equal(1, reopened.GetInt("M4Unlocked"));
    }

    [Theory]
    [InlineData("inside a file")]
    [InlineData("a folder")]
    public void A_store_that_cannot_be_created_runs_in_memory_and_says_so(string obstacle)
    {
        // Two ways to make creation fail: a folder standing at the database path itself, or a
        // plain file standing where the parent folder should be.
        var path = obstacle == "a folder" ? _folder.Database : Path.Combine(_folder.Folder, "file", "progress.db");
        if (obstacle == "a folder")
            Directory.CreateDirectory(path);
        else
            File.WriteAllText(Path.Combine(_folder.Folder, "file"), "");

        using (var store = ProgressStore.Open(path))
        {
            store.SetInt("LevelPoints", 1000);
            // Flush has nowhere to write here; it must not throw, and the value must still be
            // readable afterwards.
            store.Flush();
            Assert.Equal(1000, store.GetInt("LevelPoints"));
        }

        Assert.Contains(StoreFolder.Logged("error"), line => line.Contains("will not be saved", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Folder, "*.corrupt-*"));
    }

    [Fact]
    public void A_refused_write_is_logged_once_kept_in_memory_and_saved_when_the_disk_takes_it()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("LevelPoints", 100);
            // The trigger aborts inserts into the table with the message SQLite gives for a full
            // disk, so writes fail while the file stays readable.
            TestDatabase.Execute(_folder.Database, "CREATE TRIGGER full_disk BEFORE INSERT ON progress BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END");

            store.SetInt("TotalKills", 1);
            store.SetString("name", "Ada");

            Assert.Equal(1, store.GetInt("TotalKills"));
            Assert.Equal("Ada", store.GetString("name"));
            // Two writes were refused, yet only one error may be logged.
            Assert.Single(StoreFolder.Logged("error"));

            // With the trigger gone the held values can be written by the flush, or at the latest
            // by the close, and the reopened store shows whether they were.
            TestDatabase.Execute(_folder.Database, "DROP TRIGGER full_disk");
            store.Flush();
        }

        using var reopened = _folder.Open();
        Assert.Equal(100, reopened.GetInt("LevelPoints"));
        Assert.Equal(1, reopened.GetInt("TotalKills"));
        Assert.Equal("Ada", reopened.GetString("name"));
    }

    /// <summary>
    /// A name without a case of its own goes to WriteDamagedFile, which writes nothing for a name
    /// it does not know, so the names here and in FileFaults must match exactly.
    /// </summary>
    private void WriteFault(string fault)
    {
        var path = _folder.Database;
        switch (fault)
        {
            case "store cut off at 8192 bytes, rows still readable":
                StoreFiles.Save(path, 500, extraRows: 13);
                // Three pages: the header, the table's rows, the key index; the index is what is lost.
                TestDatabase.Execute(path, "VACUUM");
                // The 8192 bytes kept are the first two pages of 4096 bytes each, so the header
                // and the rows survive.
                using (var file = File.OpenWrite(path))
                    file.SetLength(8192);
                break;
            case "an empty file":
                File.WriteAllBytes(path, []);
                break;
            case "an empty WAL beside a save":
                StoreFiles.Save(path, 500);
                File.WriteAllBytes(path + "-wal", []);
                break;
            case "a foreign WAL beside a restored save":
                // The save holds 99999 gems and the WAL comes from a different database that holds
                // 25, so reading back 99999 proves that the foreign WAL was not applied.
                StoreFiles.Save(path, 99999);
                File.WriteAllBytes(path + "-wal", StoreFiles.WalOnly(Scratch(), 25).Wal);
                break;
            case "a WAL with no save":
                // No database file is written, so the 25 gems the test expects can come only from
                // the WAL.
                File.WriteAllBytes(path + "-wal", StoreFiles.WalOnly(Scratch(), 25).Wal);
                break;
            case "an older version's save with every row in its WAL":
                // Here the file and the WAL come from the same database, so unlike the foreign WAL
                // above this one must be read.
                var (database, wal) = StoreFiles.WalOnly(Scratch(), 25);
                File.WriteAllBytes(path, database);
                File.WriteAllBytes(path + "-wal", wal);
                break;
            default:
                WriteDamagedFile(fault, path);
                break;
        }
    }

    /// <summary>
    /// Lies inside the test's folder, so it is deleted along with it. The searches for kept files
    /// look only at the top level and do not see what is built here.
    /// </summary>
    private string Scratch() => Directory.CreateDirectory(Path.Combine(_folder.Folder, "scratch")).FullName;

    private static void WriteDamagedFile(string damage, string path)
    {
        switch (damage)
        {
            case "random bytes":
                // The bytes differ on each run, which is why the tests compare against what they
                // read back from the file.
                File.WriteAllBytes(path, RandomNumberGenerator.GetBytes(8192));
                break;
            case "another program's database":
                TestDatabase.Execute(path, "CREATE TABLE scores (player TEXT, points INTEGER)", "INSERT INTO scores VALUES ('Ada', 12)");
                break;
            case "progress table with other columns":
                // The table has the right name but one value column in place of int_value and
                // text_value, so a check by table name alone would take it for a save. Its
                // LevelsDone row must not be carried over.
                TestDatabase.Execute(path, "CREATE TABLE progress (key TEXT PRIMARY KEY, value)", "INSERT INTO progress VALUES ('LevelsDone', 3)");
                break;
            case "store cut off halfway":
                // 200 rows of 200 characters make about 40,000 characters, enough to fill many
                // pages, so cutting the file in half loses some of them.
                using (var store = ProgressStore.Open(path))
                {
                    for (var i = 0; i < 200; i++)
                        store.SetString(ProgressKeys.Derived("k", i), new string('x', 200));
                }

                // The file is cut only after the store has been closed, so nothing writes the
                // missing half back.
                using (var file = File.OpenWrite(path))
                    file.SetLength(file.Length / 2);
                break;
        }
    }
}
