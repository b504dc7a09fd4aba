namespace Ironshift.Platform.Rendering;

/// <summary>
/// A small picture made from a pattern, two colours and a seed; the same settings always make the same pixels.
/// Immutable, so materials can share one and the backend uploads it once.
/// </summary>
public sealed class ProceduralTexture
{
    private byte[]? _pixels;

    public ProceduralTexture(TexturePattern pattern, Colour first, Colour second, int cells = 8, int size = 64, int seed = 1)
    {
        Pattern = pattern;
        First = first;
        Second = second;
        Cells = Math.Clamp(cells, 1, 256);
        Size = Math.Clamp(size, 4, 1024);
        Seed = seed;
    }

    public TexturePattern Pattern { get; }

    public Colour First { get; }

    public Colour Second { get; }

    /// <summary>How many squares, bands or windows fit across the picture.</summary>
    public int Cells { get; }

    /// <summary>Width and height in pixels.</summary>
    public int Size { get; }

    public int Seed { get; }

    /// <summary>RGBA bytes, row by row from the top; made on first use.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels ??= Generate();

    /// <summary>The colour of one pixel (x to the right, y down from the top).</summary>
    public Colour PixelAt(int x, int y)
    {
        var p = Pixels;
        var i = ((y * Size) + x) * 4;
        return Colour.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    private byte[] Generate()
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (r, g, b, a) = Sample((x + 0.5f) / Size, (y + 0.5f) / Size).ToBytes();
                var i = ((y * Size) + x) * 4;
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = a;
            }
        }
        return pixels;
    }

    private Colour Sample(float u, float v) => Pattern switch
    {
        TexturePattern.Checker => (((int)(u * Cells) + (int)(v * Cells)) & 1) == 0 ? First : Second,
        TexturePattern.Stripes => ((int)(v * Cells) & 1) == 0 ? First : Second,
        TexturePattern.Windows => Window(u, v),
        TexturePattern.Noise => Colour.Lerp(First, Second, Fractal(u * Cells, v * Cells)),
        TexturePattern.SoftDot => SoftDot(u, v),
        _ => First,
    };

    private Colour Window(float u, float v)
    {
        var cellX = (int)(u * Cells);
        var cellY = (int)(v * Cells);
        var fx = (u * Cells) - cellX;
        var fy = (v * Cells) - cellY;
        if (fx < 0.2f || fx > 0.8f || fy < 0.25f || fy > 0.8f)
            return First;
        var lit = Hash(cellX, cellY) > 0.6f;
        return lit ? Colour.Lerp(Second, Colour.White, 0.7f) : Second;
    }

    private Colour SoftDot(float u, float v)
    {
        var dx = (u - 0.5f) * 2f;
        var dy = (v - 0.5f) * 2f;
        var fade = 1f - Math.Clamp(MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
        return Colour.Lerp(Second, First, fade).WithAlpha(First.A * fade * fade);
    }

    private float Fractal(float x, float y)
    {
        var total = 0f;
        var amplitude = 0.5f;
        for (var octave = 0; octave < 4; octave++)
        {
            total += amplitude * ValueNoise(x, y, Cells << octave);
            x *= 2f;
            y *= 2f;
            amplitude *= 0.5f;
        }
        return total / 0.9375f;
    }

    // Wraps at the period so the texture tiles without a seam.
    private float ValueNoise(float x, float y, int period)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var tx = Smooth(x - x0);
        var ty = Smooth(y - y0);
        float Corner(int cx, int cy) => Hash(Wrap(cx, period), Wrap(cy, period));
        var top = Lerp(Corner(x0, y0), Corner(x0 + 1, y0), tx);
        var bottom = Lerp(Corner(x0, y0 + 1), Corner(x0 + 1, y0 + 1), tx);
        return Lerp(top, bottom, ty);
    }

    private float Hash(int x, int y)
    {
        var h = (uint)((x * 374761393) + (y * 668265263) + (Seed * 982451653));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    private static int Wrap(int value, int period) => ((value % period) + period) % period;

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
