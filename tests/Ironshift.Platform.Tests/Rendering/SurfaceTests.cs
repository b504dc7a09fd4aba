using Ironshift.Platform.Rendering;

namespace Ironshift.Platform.Tests.Rendering;

public sealed class SurfaceTests
{
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("20406080", 32, 64, 96, 128)]
    public void Colours_read_from_hex(string text, byte r, byte g, byte b, byte a) =>
        Assert.Equal((r, g, b, a), Colour.FromHex(text)!.Value.ToBytes());

    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    public void Bad_hex_colours_read_as_nothing(string text) => Assert.Null(Colour.FromHex(text));

    [Fact]
    public void A_checker_alternates_its_colours_square_by_square()
    {
        var texture = new ProceduralTexture(TexturePattern.Checker, Colour.White, Colour.Black, cells: 2, size: 8);

        Assert.Equal(Colour.White, texture.PixelAt(0, 0));
        Assert.Equal(Colour.Black, texture.PixelAt(4, 0));
        Assert.Equal(Colour.Black, texture.PixelAt(0, 4));
        Assert.Equal(Colour.White, texture.PixelAt(7, 7));
    }

    [Fact]
    public void Noise_is_the_same_for_the_same_seed_and_tiles_without_a_seam()
    {
        ProceduralTexture Make(int seed) => new(TexturePattern.Noise, Colour.Black, Colour.White, cells: 4, size: 64, seed: seed);

        Assert.Equal(Make(3).Pixels.ToArray(), Make(3).Pixels.ToArray());
        Assert.NotEqual(Make(3).Pixels.ToArray(), Make(4).Pixels.ToArray());
        var noise = Make(3);
        for (var y = 0; y < 64; y += 8)
            Assert.InRange(MathF.Abs(noise.PixelAt(0, y).R - noise.PixelAt(63, y).R), 0f, 0.08f);
    }

    [Fact]
    public void A_soft_dot_is_solid_in_the_middle_and_clear_at_the_corners()
    {
        var dot = new ProceduralTexture(TexturePattern.SoftDot, Colour.White, Colour.White, size: 32);

        Assert.True(dot.PixelAt(16, 16).A > 0.9f);
        Assert.Equal(0f, dot.PixelAt(0, 0).A);
    }

    [Fact]
    public void A_material_turns_transparent_below_full_alpha_and_counts_its_changes()
    {
        var material = new Material(Colour.Red);
        Assert.False(material.Transparent);
        var version = material.Version;

        material.Colour = Colour.Red.WithAlpha(0.5f);
        material.Colour = Colour.Red.WithAlpha(0.5f);

        Assert.True(material.Transparent);
        Assert.Equal(version + 1, material.Version);
    }
}
