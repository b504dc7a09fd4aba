/*
 * Checks that each F12 press adds one picture to the screenshots folder under the data folder and
 * that no PNG stays in the working folder. The game gets a working folder apart from its data
 * folder, so a picture left in the wrong place can be told from a saved one. The test waits for
 * the sandbox to show before it presses the key.
 */
namespace Ironshift.EndToEnd.Tests;

public sealed class ScreenshotKeyWindowTests : IDisposable
{
    private readonly string _workingFolder = Directory.CreateTempSubdirectory("ironshift-e2e-cwd-").FullName;
    private readonly GameProcess _game;

    /// <summary>
    /// The field initialiser has run before this body, so the folder exists when the game process
    /// is given it.
    /// </summary>
    public ScreenshotKeyWindowTests() => _game = new GameProcess { WorkingDirectory = _workingFolder };

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_workingFolder, recursive: true);
    }

    [XInputFact]
    public async Task Each_F12_press_saves_one_picture_beside_the_saves_and_leaves_nothing_in_the_working_folder()
    {
        var dump = Path.Combine(_game.DataDir, "ui.json");
        var shots = Path.Combine(_game.DataDir, "screenshots");
        using var game = _game.Start(["--scene", "Sandbox", "--seconds", "60", "--window", "1280x720", "--ui-dump", dump]);
        try
        {
            await UiDumpReader.WaitFor(dump, w => w.Any(x => x.Path == "SandboxCanvas/clickButton"), TimeSpan.FromSeconds(40));
            for (var press = 1; press <= 2; press++)
            {
                // Sent once a round and not through PressUntil, whose repeats could save an extra
                // picture and break the exact count.
                XInput.Key(game, "F12");
                // Waits up to 100 times 200 ms, about 20 seconds, and stops early once the picture
                // is there.
                for (var wait = 0; wait < 100 && PicturesIn(shots) < press; wait++)
                    await Task.Delay(200);
                Assert.Equal(press, PicturesIn(shots));
            }
            // raylib writes its copy as the frame is shown; give the frame after it time to clear the copy away.
            await Task.Delay(1000);
            Assert.Empty(Directory.GetFiles(_workingFolder, "*.png"));
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            await game.WaitForExitAsync();
        }
    }

    /// <summary>
    /// A folder not yet created counts as zero pictures, because GetFiles would throw on it.
    /// </summary>
    private static int PicturesIn(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "ironshift-*.png").Length : 0;
}
