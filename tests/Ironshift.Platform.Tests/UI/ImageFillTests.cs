/*
 * Checks how a partly filled image turns an amount into what is drawn: bar fills as a rectangle
 * cut from the full one, radial fills as a fan of points around the centre. Coordinates are in
 * window space with y growing downwards, so the top edge has the smaller y. The last test covers
 * the range that Image keeps its own fill amount in.
 */
using System.Numerics;
using Ironshift.Platform.UI;

namespace Ironshift.Platform.Tests.UI;

public sealed class ImageFillTests
{
    private static readonly ScreenRect _bar = new(100, 50, 200, 40);

    /// <summary>
    /// The full bar spans x 100 to 300 and y 50 to 90. A quarter from the right is 200 * 0.25 = 50
    /// wide and starts at 300 - 50 = 250; half from the bottom starts at 90 - 20 = 70. Amount 3 is
    /// treated as 1 and gives the whole bar.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, float, ScreenRect> Bars => new()
    {
        { FillMethod.Horizontal, FillOrigin.Left, 0.25f, new ScreenRect(100, 50, 50, 40) },
        { FillMethod.Horizontal, FillOrigin.Right, 0.25f, new ScreenRect(250, 50, 50, 40) },
        { FillMethod.Vertical, FillOrigin.Bottom, 0.5f, new ScreenRect(100, 70, 200, 20) },
        { FillMethod.Vertical, FillOrigin.Top, 0.5f, new ScreenRect(100, 50, 200, 20) },
        { FillMethod.Horizontal, FillOrigin.Left, 0f, new ScreenRect(100, 50, 0, 40) },
        { FillMethod.Horizontal, FillOrigin.Left, 3f, _bar },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void A_bar_fill_shows_its_share_from_its_origin_edge(FillMethod method, FillOrigin origin, float amount, ScreenRect expected) =>
        Assert.Equal(expected, ImageFill.BarRect(_bar, method, origin, amount));

    /// <summary>
    /// The expected end is an offset from the centre (1, 1), so clockwise ends at (2, 1) and the
    /// other way at (0, 1).
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 0f)]
    [InlineData(false, -1f, 0f)]
    public void A_quarter_radial_fill_from_the_top_ends_at_the_side_it_turns_to(bool clockwise, float endX, float endY)
    {
        var square = new ScreenRect(0, 0, 2, 2);

        var fan = ImageFill.RadialFan(square, FillOrigin.Top, clockwise, 0.25f);

        // The fan begins with the centre, then runs along the rim from the top middle (1, 0).
        Assert.Equal(new Vector2(1, 1), fan[0]);
        Assert.Equal(1f, fan[1].X, 3);
        Assert.Equal(0f, fan[1].Y, 3);
        Assert.Equal(endX + 1f, fan[^1].X, 3);
        Assert.Equal(endY + 1f, fan[^1].Y, 3);
    }

    [Fact]
    public void An_empty_radial_fill_draws_nothing_and_a_full_one_closes_the_circle()
    {
        var square = new ScreenRect(0, 0, 2, 2);
        Assert.Empty(ImageFill.RadialFan(square, FillOrigin.Top, true, 0f));

        var full = ImageFill.RadialFan(square, FillOrigin.Top, true, 1f);

        Assert.Equal(full[1].X, full[^1].X, 3);
        Assert.Equal(full[1].Y, full[^1].Y, 3);
    }

    /// <summary>
    /// NaN needs its own row because it compares false with everything, so a plain range clamp
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_stays_between_0_and_1(float given, float kept) =>
        Assert.Equal(kept, new Image { FillAmount = given }.FillAmount);
}
