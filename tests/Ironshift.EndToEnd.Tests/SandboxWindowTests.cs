/*
 * Checks the sandbox scene by the picture it draws in a real window, and the game's answer when
 * there is no display. The drawing test runs a fixed number of frames, reads the screenshot and
 * asks in turn whether it has many colours, whether the blocks stand on the right sides, and
 * whether lighting varies their shade. CountHalves supplies the left and right pixel counts.
 */
namespace Ironshift.EndToEnd.Tests;

public sealed class SandboxWindowTests : IDisposable
{
    private readonly GameProcess _game = new();

    public void Dispose() => _game.Dispose();

    [DisplayFact]
    public void The_game_draws_the_lit_sandbox_city_in_a_real_window()
    {
        var shot = Path.Combine(_game.DataDir, "sandbox.png");

        var (exitCode, _, errors) = _game.Run(["--scene", "Sandbox", "--frames", "90", "--fixed-step", "--seed", "1", "--screenshot", shot, "--window", "1280x720"]);

        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        var colours = new HashSet<int>();
        // Packs the three channels into one number so the set counts distinct colours: (1, 2, 3)
        // becomes 66051. Alpha is left out.
        for (var i = 0; i < image.Rgba.Length; i += 4)
            colours.Add(image.Rgba[i] << 16 | image.Rgba[i + 1] << 8 | image.Rgba[i + 2]);
        Assert.True(colours.Count > 2000, $"only {colours.Count} distinct colours: the picture is close to blank");

        // The red block stands at +X and the blue one at -X: red must show on the right, blue on the left.
        // Only the band below the widget panels is counted, so blue buttons do not pass for the blue block.
        var (redLeft, redRight) = CountHalves(image, static (r, g, b) => r > 150 && g < 70 && b < 70);
        var (blueLeft, blueRight) = CountHalves(image, static (r, g, b) => b > 150 && r < 70 && g < 110);
        // The wrong side may hold less than a tenth of the right one: with 3000 pixels on the
        // right, 299 on the left still pass.
        Assert.True(redRight > 2000 && redLeft < redRight / 10, $"red block pixels: {redLeft} left, {redRight} right");
        Assert.True(blueLeft > 2000 && blueRight < blueLeft / 10, $"blue block pixels: {blueLeft} left, {blueRight} right");

        // Lit boxes: the sun leaves the red block's faces in clearly different shades.
        var reds = new HashSet<int>();
        // Only the right half is scanned, where the red block was just found, and the floor for
        // red is lower than above so that darker faces count.
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = image.Width / 2; x < image.Width; x++)
            {
                var (r, g, b) = image.PixelAt(x, y);
                // Dividing by 16 groups close reds: 160 and 170 both give 10, while 176 gives 11,
                // so a slight gradient does not pass for several faces.
                if (r > 80 && g < 50 && b < 50)
                    reds.Add(r / 16);
            }
        }
        Assert.True(reds.Count >= 3, $"the red block shows {reds.Count} shades; it is not lit");
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_2()
    {
        // Null removes a variable from the game's environment, and naming DISPLAY at all keeps
        // GameProcess from opening a display of its own.
        var (exitCode, output, errors) = _game.Run(["--scene", "Sandbox", "--frames", "1"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, exitCode);
        // Joining both streams means the message may come on either, but nothing else may be
        // printed on the other.
        var lines = (output + errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.Contains("no display found", line, StringComparison.Ordinal);
        Assert.Contains("--headless", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Counts matches in a band from 60 to 85 percent of the height and 27 to 80 percent of the
    /// width. At 1280x720 that is rows 432 to 611 and columns 345 to 1023, with column 640 the
    /// first on the right.
    /// </summary>
    private static (int Left, int Right) CountHalves(PngImage image, Func<byte, byte, byte, bool> match)
    {
        int left = 0, right = 0;
        for (var y = image.Height * 6 / 10; y < image.Height * 85 / 100; y++)
        {
            for (var x = image.Width * 27 / 100; x < image.Width * 80 / 100; x++)
            {
                var (r, g, b) = image.PixelAt(x, y);
                if (!match(r, g, b))
                    continue;
                if (x < image.Width / 2)
                    left++;
                else
                    right++;
            }
        }
        return (left, right);
    }
}
