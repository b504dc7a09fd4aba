/*
 * Checks that text is cut to a prefix big enough for its box before layout, so the cost follows
 * the box and not the text, and that the cut falls between whole characters.
 */
using Ironshift.Platform.UI;

namespace Ironshift.Platform.Tests.UI;

public sealed class TextLayoutTests
{
    [Fact]
    public void Only_what_fits_a_box_is_laid_out_however_long_the_text()
    {
        var huge = "🤖" + new string('x', 5_000_000);

        var shown = TextLayout.Visible(huge, width: 230f, height: 38f, size: 26f, lineHeight: 1.2f);

        // The lower bound guards against cutting text that would show, the upper one against
        // keeping a share of the five million.
        Assert.InRange(shown.Length, 45, 1000);
        Assert.StartsWith(shown, huge, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Player Name")]
    [InlineData("")]
    public void Text_that_fits_is_left_whole(string text) =>
        Assert.Equal(text, TextLayout.Visible(text, 230f, 38f, 26f, 1.2f));

    [Fact]
    public void The_cut_never_splits_a_surrogate_pair()
    {
        var emoji = string.Concat(Enumerable.Repeat("🤖", 10_000));

        var shown = TextLayout.Visible(emoji, 100f, 10f, 20f, 1.2f);

        // Each emoji is two code units, so an odd length would mean half a pair.
        Assert.Equal(0, shown.Length % 2);
        Assert.True(shown.Length < emoji.Length);
    }
}
