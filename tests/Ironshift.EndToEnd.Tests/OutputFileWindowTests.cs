/*
 * Runs the sandbox scene in a real window to check two requests the game cannot meet: a window
 * larger than the screen and a screenshot path that takes no file. Both tests judge the finished
 * run by its exit code and error text, and the first also by the size of the picture it saved.
 */
namespace Ironshift.EndToEnd.Tests;

public sealed class OutputFileWindowTests : IDisposable
{
    private readonly GameProcess _game = new();

    public void Dispose() => _game.Dispose();

    [DisplayFact]
    public void A_window_asked_larger_than_the_screen_opens_at_the_screens_size_and_says_so()
    {
        var shot = Path.Combine(_game.DataDir, "big.png");

        var (exitCode, _, errors) = _game.Run(["--scene", "Sandbox", "--frames", "30", "--screenshot", shot, "--window", "16384x16384"]);

        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        Assert.Contains("larger than the screen", errors, StringComparison.Ordinal);
        var image = PngImage.Read(shot);
        // The screen's size is not known here, so a range is checked; an uncut 16384 would fail
        // the upper bound.
        Assert.InRange(image.Width, 320, 4096);
        Assert.InRange(image.Height, 200, 4096);
    }

    [DisplayFact]
    public void A_screenshot_that_cannot_be_saved_ends_the_run_with_a_failure()
    {
        // A folder that takes no new files, whoever runs the test.
        var shot = "/proc/self/shot.png";

        var (exitCode, _, errors) = _game.Run(["--scene", "Sandbox", "--frames", "5", "--screenshot", shot]);

        Assert.Equal(1, exitCode);
        Assert.Contains("Could not save the screenshot", errors, StringComparison.Ordinal);
    }
}
