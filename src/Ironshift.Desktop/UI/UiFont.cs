/*
 * Turns strings into measured widths and drawn glyphs, using one font atlas baked at a fixed size
 * and scaled to the size asked for. Load must run first, once the window is open, because it puts
 * the atlas on the GPU. Measure and Draw pass the same spacing, so a width measured for layout
 * matches what appears.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Raylib_cs;

namespace Ironshift.Desktop.UI;

/// <summary>
/// The game's TTF font with the letters of Latin, Greek and Cyrillic scripts baked in. A letter outside
/// them draws as the font's placeholder; a missing font file falls back to Raylib's built-in font.
/// </summary>
internal sealed class UiFont : IDisposable
{
    private const int BakedSize = 48;
    private const float Spacing = 0f;

    private static readonly (int First, int Last)[] _ranges =
    [
        (0x20, 0x7E),
        (0xA0, 0x24F),
        (0x370, 0x3FF),
        (0x400, 0x4FF),
        (0x2010, 0x2044),
        (0x20AC, 0x20AC),
        (0x2122, 0x2122),
        (0x2190, 0x2193),
        (0x25A0, 0x25CF),
        (0x2605, 0x2606),
    ];

    private Font _font;
    /// <summary>
    /// True only for a font loaded from the file. Raylib owns its built-in font, so Dispose must
    /// leave that one alone.
    /// </summary>
    private bool _owned;

    public static string FontPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf");

    public void Load()
    {
        var path = FontPath;
        if (File.Exists(path))
        {
            // Both ends of a range are included, hence the + 1: (0x2190, 0x2193) yields four
            // codepoints and (0x20AC, 0x20AC) yields one.
            var codepoints = _ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).ToArray();
            _font = Raylib.LoadFontEx(path, BakedSize, codepoints, codepoints.Length);
            _owned = Raylib.IsFontValid(_font);
        }
        if (_owned)
        {
            // Glyphs baked at 48 are stretched or shrunk to other sizes; bilinear filtering
            // smooths their edges.
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
            return;
        }
        Log.Warning($"The UI font {path} could not be loaded; texts use Raylib's built-in font.");
        _font = Raylib.GetFontDefault();
    }

    public float Measure(string text, float size) => text.Length == 0 ? 0f : Raylib.MeasureTextEx(_font, text, size, Spacing).X;

    public void Draw(string text, Vector2 position, float size, Color colour)
    {
        if (text.Length > 0)
            Raylib.DrawTextEx(_font, text, position, size, Spacing, colour);
    }

    public void Dispose()
    {
        if (_owned)
            Raylib.UnloadFont(_font);
        _owned = false;
    }
}
