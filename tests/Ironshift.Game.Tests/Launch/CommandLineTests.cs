/*
 * Starts the game as a separate process with various arguments and judges it from outside, by exit
 * code, output, error text and the files it leaves. Each test has its own temporary folder,
 * normally passed as --data-dir, so saves and logs of different tests do not mix. Exit code 0
 * stands for a clean run and 2 for arguments the game refuses. Tests that need an existing save or
 * log run the game once first to make it.
 */
namespace Ironshift.Game.Tests.Launch;

public sealed class CommandLineTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ironshift-launch-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_headless_run_with_a_data_folder_exits_cleanly_and_leaves_the_save_and_the_log_there()
    {
        // This folder does not exist yet, so the run also has to create it.
        var data = Path.Combine(_folder, "D");

        var result = GameProcess.Run(["--headless", "--frames", "120", "--data-dir", data]);

        Assert.Equal(0, result.ExitCode);
        Assert.True(File.Exists(Path.Combine(data, "progress.db")));
        var log = File.ReadAllText(Path.Combine(data, "ironshift.log"));
        Assert.Contains("OS ", log, StringComparison.Ordinal);
        Assert.Contains("Runtime ", log, StringComparison.Ordinal);
    }

    [Fact]
    public void The_lint_flag_builds_every_scene_and_exits_cleanly_when_nothing_is_unwired()
    {
        var result = GameProcess.Run(["--lint"]);

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("Content lint: no findings.", result.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_data_folder_the_files_go_to_the_per_user_folders()
    {
        // HOME and the three XDG folders all point below the temporary folder, which keeps the run
        // away from the real user's files. The save is expected under the data folder and the log
        // under the state folder.
        var home = Path.Combine(_folder, "home");
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = Path.Combine(home, "data"),
            ["XDG_CONFIG_HOME"] = Path.Combine(home, "config"),
            ["XDG_STATE_HOME"] = Path.Combine(home, "state"),
            ["IRONSHIFT_DATA_DIR"] = null,
        };

        var result = GameProcess.Run(["--headless", "--frames", "5"], environment);

        Assert.Equal(0, result.ExitCode);
        Assert.True(File.Exists(Path.Combine(home, "data", "ironshift", "progress.db")));
        Assert.True(File.Exists(Path.Combine(home, "state", "ironshift", "ironshift.log")));
    }

    [Fact]
    public void A_corrupt_save_is_set_aside_and_the_game_starts_on_a_fresh_one()
    {
        var save = Path.Combine(_folder, "progress.db");
        File.WriteAllText(save, "this is not a database, it is a shopping list");

        var result = GameProcess.Run(["--headless", "--frames", "10", "--data-dir", _folder]);

        Assert.Equal(0, result.ExitCode);
        // The damaged file is renamed, not deleted: its content must still be there, word for
        // word, beside the new save.
        var asideFile = Assert.Single(Directory.GetFiles(_folder, "progress.db.corrupt-*"));
        Assert.Equal("this is not a database, it is a shopping list", File.ReadAllText(asideFile));
        Assert.True(File.Exists(save));
    }

    /// <summary>
    /// Covers values that do not parse, values out of range, an unknown flag, an unknown scene and
    /// flags that need something more. Level 21 is refused in mode 4, and level 31 when no mode is
    /// named. Since --data-dir is added at the end, the bare --scene is followed by another flag
    /// and not by the end of the line.
    /// </summary>
    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--frames", "-3")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--log-level", "loud")]
    [InlineData("--no-such-flag")]
    [InlineData("--scene")]
    [InlineData("--headless", "--scene", "Atlantis")]
    [InlineData("--mode", "7")]
    [InlineData("--level", "0")]
    [InlineData("--mode", "4", "--level", "21")]
    [InlineData("--level", "31")]
    [InlineData("--robot", "5")]
    [InlineData("--headless", "--hold-level")]
    public void A_bad_argument_says_what_is_wrong_and_exits_with_2(params string[] arguments)
    {
        var result = GameProcess.Run([.. arguments, "--data-dir", _folder]);

        Assert.Equal(2, result.ExitCode);
        // First throws when no line begins with "Ironshift: ", so a missing message fails the test
        // here.
        Assert.StartsWith("Ironshift: ", result.Errors.Split('\n').First(l => l.StartsWith("Ironshift: ", StringComparison.Ordinal)), StringComparison.Ordinal);
        // Lines of a .NET stack trace begin with "   at ", so this makes sure the player gets a
        // message and not a trace.
        Assert.DoesNotContain("   at ", result.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Mode_level_and_robot_start_straight_into_that_mission()
    {
        var dump = Path.Combine(_folder, "ui.json");

        // The dump lists the widgets on screen at the end of the run. The level label and the
        // button of the instruction card show that the mission itself was reached, not the menu.
        var result = GameProcess.Run(["--headless", "--mode", "1", "--level", "4", "--robot", "2", "--frames", "70", "--ui-dump", dump, "--data-dir", _folder]);

        Assert.Equal(0, result.ExitCode);
        var widgets = File.ReadAllText(dump);
        Assert.Contains("\"Level : 4\"", widgets, StringComparison.Ordinal);
        Assert.Contains("InstructionCanvas/Card/okButton", widgets, StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_career_mission_runs_five_seconds_and_exits_cleanly()
    {
        var result = GameProcess.Run(["--headless", "--mode", "1", "--level", "3", "--seconds", "5", "--data-dir", _folder]);

        Assert.Equal(0, result.ExitCode);
        Assert.DoesNotContain("[error]", result.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void The_store_dump_prints_each_saved_key()
    {
        Assert.Equal(0, GameProcess.Run(["--headless", "--frames", "1", "--data-dir", _folder]).ExitCode);
        // The block closes the store before the next process starts, so the dump finds the values
        // written and the file free.
        using (var store = Platform.Storage.ProgressStore.Open(Path.Combine(_folder, "progress.db")))
        {
            store.SetInt("LevelsDone", 4);
            store.SetString("name", "Ada");
        }

        var result = GameProcess.Run(["--store-dump", "--data-dir", _folder]);

        Assert.Equal(0, result.ExitCode);
        // One line for each key, with key, type and value separated by tabs.
        Assert.Contains("LevelsDone\tint\t4", result.Output, StringComparison.Ordinal);
        Assert.Contains("name\ttext\tAda", result.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_start_keeps_the_first_runs_log_and_a_store_dump_leaves_both_alone()
    {
        Assert.Equal(0, GameProcess.Run(["--headless", "--frames", "1", "--data-dir", _folder]).ExitCode);
        Assert.Equal(0, GameProcess.Run(["--headless", "--frames", "2", "--data-dir", _folder]).ExitCode);
        Assert.Equal(0, GameProcess.Run(["--store-dump", "--data-dir", _folder]).ExitCode);

        // The second run moved the first log to ironshift.1.log and began a new one. The dump run
        // added no third file and moved nothing.
        Assert.Equal(["ironshift.1.log", "ironshift.log"], Directory.GetFiles(_folder, "ironshift*.log").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var latest = File.ReadAllLines(Path.Combine(_folder, "ironshift.log"));
        // A log line starts with the date, the time to the millisecond, the offset from UTC and
        // the level.
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} [+-]\d\d:\d\d \[info\] Ironshift ", latest[0]);
        // The frame counts tell the runs apart: 2 belongs to the newest log, 1 to the one set
        // aside.
        Assert.Contains(latest, line => line.EndsWith("[info] Running headless for 2 frames.", StringComparison.Ordinal));
        Assert.Contains(File.ReadAllLines(Path.Combine(_folder, "ironshift.1.log")), line => line.EndsWith("[info] Running headless for 1 frames.", StringComparison.Ordinal));
    }
}
