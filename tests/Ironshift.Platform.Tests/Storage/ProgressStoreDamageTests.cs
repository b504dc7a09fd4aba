using System.Security.Cryptography;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Storage;

namespace Ironshift.Platform.Tests.Storage;

public sealed class ProgressStoreDamageTests : IDisposable
{
    private static readonly DateTime _moment = new(2025, 3, 14, 9, 26, 53, DateTimeKind.Utc);

    private readonly StoreFolder _folder = new();

    public ProgressStoreDamageTests() => _folder.Time = new SettableTime(_moment);

    private string Aside => _folder.Database + ".corrupt-20250314-092653";

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("random bytes")]
    [InlineData("another program's database")]
    [InlineData("progress table with other columns")]
    [InlineData("store cut off halfway")]
    public void An_unreadable_file_is_set_aside_intact_logged_and_replaced_by_a_working_store(string damage)
    {
        WriteDamagedFile(damage, _folder.Database);
        var original = File.ReadAllBytes(_folder.Database);

        using (var store = _folder.Open())
        {
            Assert.Empty(store.Entries());
            store.SetInt("LevelsDone", 3);
        }

        Assert.Equal(original, File.ReadAllBytes(Aside));
        Assert.Contains(_folder.Logged("warn"), line => line.Contains(_folder.Database, StringComparison.Ordinal) && line.Contains(Aside, StringComparison.Ordinal));
        using var reopened = _folder.Open();
        Assert.Equal(3, reopened.GetInt("LevelsDone"));
    }

    [Fact]
    public void A_taken_aside_name_gets_a_number_instead_of_being_overwritten()
    {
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
        var path = obstacle == "a folder" ? _folder.Database : Path.Combine(_folder.Folder, "file", "progress.db");
        if (obstacle == "a folder")
            Directory.CreateDirectory(path);
        else
            File.WriteAllText(Path.Combine(_folder.Folder, "file"), "");

        using (var store = ProgressStore.Open(path))
        {
            store.SetInt("LevelPoints", 1000);
            store.Flush();
            Assert.Equal(1000, store.GetInt("LevelPoints"));
        }

        Assert.Contains(_folder.Logged("error"), line => line.Contains("will not be saved", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Folder, "*.corrupt-*"));
    }

    [Fact]
    public void A_refused_write_is_logged_once_kept_in_memory_and_saved_when_the_disk_takes_it()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("LevelPoints", 100);
            TestDatabase.Execute(_folder.Database, "CREATE TRIGGER full_disk BEFORE INSERT ON progress BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END");

            store.SetInt("TotalKills", 1);
            store.SetString("name", "Ada");

            Assert.Equal(1, store.GetInt("TotalKills"));
            Assert.Equal("Ada", store.GetString("name"));
            Assert.Single(_folder.Logged("error"));

            TestDatabase.Execute(_folder.Database, "DROP TRIGGER full_disk");
            store.Flush();
        }

        using var reopened = _folder.Open();
        Assert.Equal(100, reopened.GetInt("LevelPoints"));
        Assert.Equal(1, reopened.GetInt("TotalKills"));
        Assert.Equal("Ada", reopened.GetString("name"));
    }

    private static void WriteDamagedFile(string damage, string path)
    {
        switch (damage)
        {
            case "random bytes":
                File.WriteAllBytes(path, RandomNumberGenerator.GetBytes(8192));
                break;
            case "another program's database":
                TestDatabase.Execute(path, "CREATE TABLE scores (player TEXT, points INTEGER)", "INSERT INTO scores VALUES ('Ada', 12)");
                break;
            case "progress table with other columns":
                TestDatabase.Execute(path, "CREATE TABLE progress (key TEXT PRIMARY KEY, value)", "INSERT INTO progress VALUES ('LevelsDone', 3)");
                break;
            case "store cut off halfway":
                using (var store = ProgressStore.Open(path))
                {
                    for (var i = 0; i < 200; i++)
                        store.SetString(ProgressKeys.Derived("k", i), new string('x', 200));
                }

                using (var file = File.OpenWrite(path))
                    file.SetLength(file.Length / 2);
                break;
        }
    }
}
