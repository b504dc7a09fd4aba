/*
 * Starts the game as a separate process on folders that are unusable, read-only, damaged or in use
 * by another copy, and stops it with signals. The constructor places a plain file and a folder in
 * a temporary directory, which serve as obstacles for the path cases. Tests that need a running
 * game start a long one and use WaitFor with Logged to hold back until its log says it is running.
 * Exit code 2 means the game refused to start, 1 that a save could not be read, and 0 a normal
 * end.
 */
using System.Diagnostics;
using Ironshift.Platform.Storage;

namespace Ironshift.Game.Tests.Launch;

public sealed class DataFolderLaunchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ironshift-folder-").FullName;

    public DataFolderLaunchTests()
    {
        File.WriteAllText(Path.Combine(_folder, "a-file"), "not a folder");
        Directory.CreateDirectory(Path.Combine(_folder, "a-folder"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Attribute arguments must be constants, so {folder} and {long} are filled in by the test. The
    /// paths are a file where a folder is needed, places where no files can be made, and a folder
    /// where a file is needed. /dev/full can be opened, but writing to it fails as if the disk were
    /// full. The last two cases have usable paths but flags that are refused: two lengths at once,
    /// and a screenshot from a headless run.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "{folder}/a-file")]
    [InlineData("--data-dir", "/dev/null")]
    [InlineData("--data-dir", "{folder}/a-file/under")]
    [InlineData("--data-dir", "/proc/self")]
    [InlineData("--data-dir", "{long}")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "{folder}/data", "--ui-dump", "{folder}/a-folder")]
    [InlineData("--data-dir", "{folder}/data", "--ui-dump", "/dev/full")]
    [InlineData("--data-dir", "{folder}/data", "--ui-dump", "{folder}/a-file/ui.json")]
    [InlineData("--data-dir", "{folder}/data", "--frames", "5", "--seconds", "1")]
    [InlineData("--data-dir", "{folder}/data", "--screenshot", "{folder}/shot.png")]
    public void An_unusable_folder_or_output_path_gets_one_line_and_exit_2(params string[] arguments)
    {
        // 5 + 20 x 250 + 19 = 5024 characters. That exceeds the 4096 Linux allows for a path,
        // while each name stays below the limit of 255, so it is the whole path that fails.
        var longPath = "/tmp/" + string.Join('/', Enumerable.Repeat(new string('x', 250), 20));
        var result = GameProcess.Run(["--headless", .. arguments.Select(a => a.Replace("{folder}", _folder, StringComparison.Ordinal).Replace("{long}", longPath, StringComparison.Ordinal))]);

        Assert.Equal(2, result.ExitCode);
        var said = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Ironshift: ", said, StringComparison.Ordinal);
        // A refused run must not leave a half-written .tmp file behind, neither in the folder nor
        // beside /dev/full.
        Assert.Empty(Directory.GetFileSystemEntries(_folder, "*.tmp", SearchOption.AllDirectories));
        Assert.False(File.Exists("/dev/full.tmp"));
    }

    /// <summary>
    /// Root is not bound by permission bits, so for root the folder would still be writable and the
    /// test would show nothing.
    /// </summary>
    [NotAsRootFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_read_only_data_folder_runs_on_what_it_holds_without_saving_and_says_so()
    {
        var data = Path.Combine(_folder, "data");
        Assert.Equal(0, GameProcess.Run(["--headless", "--frames", "120", "--data-dir", data]).ExitCode);
        var before = Directory.GetFiles(data).Select(f => (f, File.GetLastWriteTimeUtc(f))).ToList();
        // Read and execute allow listing the folder and opening its files, but not creating,
        // renaming or deleting any.
        File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var result = GameProcess.Run(["--headless", "--frames", "60", "--data-dir", data]);

            Assert.Equal(0, result.ExitCode);
            Assert.Contains("read-only", result.Errors, StringComparison.Ordinal);
            // Comparing names and write times shows that nothing was added, removed or rewritten.
            Assert.Equal(before, Directory.GetFiles(data).Select(f => (f, File.GetLastWriteTimeUtc(f))));
        }
        finally
        {
            // Without write permission the files could not be deleted, and Dispose would fail.
            File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public async Task A_second_copy_on_the_same_data_folder_says_so_in_one_line_and_exits_2()
    {
        // An hour of headless play: frames run back to back, so a minute can be over before the second copy starts.
        using var first = GameProcess.Start(["--headless", "--seconds", "3600", "--data-dir", _folder]);
        try
        {
            // The second copy may start only once the first is really running. Otherwise the
            // second could take the folder and the first would be turned away.
            await WaitFor(() => Logged("Running headless"));

            var second = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", _folder]);

            Assert.Equal(2, second.ExitCode);
            var said = Assert.Single(second.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("another copy of the game", said, StringComparison.Ordinal);
            // The running copy's log must still be in place, so the refused copy has not moved it
            // aside or begun a new one.
            Assert.Contains("Running headless", File.ReadAllText(Path.Combine(_folder, "ironshift.log")), StringComparison.Ordinal);
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            // Kill only asks for the end. Waiting for it keeps the process from still using the
            // folder when Dispose deletes it.
            first.WaitForExit();
        }
    }

    [Fact]
    public async Task Two_copies_started_at_once_on_an_empty_folder_leave_one_running_and_a_whole_save()
    {
        var data = Path.Combine(_folder, "empty");
        using var first = GameProcess.Start(["--headless", "--frames", "120", "--data-dir", data]);
        using var second = GameProcess.Start(["--headless", "--frames", "120", "--data-dir", data]);
        // Reading starts while both games run, because a process blocks once its error pipe is
        // full and would then never exit.
        var errors = new[] { first.StandardError.ReadToEndAsync(), second.StandardError.ReadToEndAsync() };

        await Task.WhenAll(first.WaitForExitAsync(), second.WaitForExitAsync());

        // Either copy may win, so the exit codes are sorted before comparing: one ran to its end
        // and the other was refused.
        Assert.Equal([0, 2], new[] { first.ExitCode, second.ExitCode }.Order());
        Assert.Single(await Task.WhenAll(errors), text => text.Contains("another copy of the game", StringComparison.Ordinal));
        // A snapshot without a reported problem shows that the race for the empty folder did not
        // spoil the new save.
        Assert.NotNull(ProgressSnapshot.Read(Path.Combine(data, "progress.db"), out var problem));
        Assert.Null(problem);
    }

    [Theory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("HUP", "SIGHUP")]
    public Task A_stop_signal_shuts_the_game_down_as_closing_it_does(string signal, string name) => StopsCleanlyOn(signal, name);

    [InterruptibleFact]
    public Task An_interrupt_shuts_the_game_down_as_closing_it_does() => StopsCleanlyOn("INT", "SIGINT");

    /// <summary>
    /// Sends the signal with the system's kill command and expects an orderly end: exit code 0, and
    /// the signal's name in both the error output and the log. Waiting for "Running headless" first
    /// keeps the signal from arriving while the game is still starting.
    /// </summary>
    private async Task StopsCleanlyOn(string signal, string name)
    {
        // An hour of headless play, as above, outlasts the test.
        using var game = GameProcess.Start(["--headless", "--seconds", "3600", "--data-dir", _folder]);
        var errors = game.StandardError.ReadToEndAsync();
        await WaitFor(() => Logged("Running headless"));

        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            await kill.WaitForExitAsync();

        // If the game ignores the signal, the wait is cancelled after 30 seconds and the test
        // fails instead of hanging.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await game.WaitForExitAsync(timeout.Token);
        Assert.Equal(0, game.ExitCode);
        Assert.Contains($"{name} received", await errors, StringComparison.Ordinal);
        Assert.Contains($"{name} received", File.ReadAllText(Path.Combine(_folder, "ironshift.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void The_store_dump_only_reads_and_says_when_there_is_nothing_to_read()
    {
        var missing = Path.Combine(_folder, "never-made");
        var nothing = GameProcess.Run(["--store-dump", "--data-dir", missing]);
        Assert.Equal(0, nothing.ExitCode);
        Assert.Contains("no saved progress", nothing.Errors, StringComparison.Ordinal);
        // Asking for a dump must not create the folder it looks in.
        Assert.False(Directory.Exists(missing));

        var damaged = Path.Combine(_folder, "damaged");
        Directory.CreateDirectory(damaged);
        File.WriteAllText(Path.Combine(damaged, "progress.db"), "a shopping list");
        File.WriteAllText(Path.Combine(damaged, "ironshift.log"), "the last run's log");
        var unread = GameProcess.Run(["--store-dump", "--data-dir", damaged]);
        Assert.Equal(1, unread.ExitCode);
        Assert.Contains("cannot be read", unread.Errors, StringComparison.Ordinal);
        // A normal start sets a damaged save aside and begins a new log. The dump does neither:
        // both files keep their names and their content.
        Assert.Equal(["ironshift.log", "progress.db"], Directory.GetFiles(damaged).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("the last run's log", File.ReadAllText(Path.Combine(damaged, "ironshift.log")));
        Assert.Equal("a shopping list", File.ReadAllText(Path.Combine(damaged, "progress.db")));
    }

    private bool Logged(string text)
    {
        var log = Path.Combine(_folder, "ironshift.log");
        // The log may not exist yet just after the start, which counts as not logged, so WaitFor
        // simply asks again.
        return File.Exists(log) && File.ReadAllText(log).Contains(text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Checks the condition before the clock, so one that already holds returns at once. Otherwise
    /// it asks again every 50 ms and throws after a minute, so a game that never starts fails the
    /// test instead of blocking it.
    /// </summary>
    private static async Task WaitFor(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(60))
                throw new TimeoutException("The game did not get going within a minute.");
            await Task.Delay(50);
        }
    }
}
