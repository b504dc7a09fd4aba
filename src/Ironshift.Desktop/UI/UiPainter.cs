/*
 * Paints a flat list of UI nodes each frame, in the order the layout snapshot gives, so later
 * nodes cover earlier ones. Each node sets the scissor area and is then drawn by the components it
 * carries: image, slider, text input, text. Text goes through a per-widget line cache and pictures
 * through a texture cache, both kept between frames. The active scissor is shared state that only
 * Clip changes. Drawing needs an open window, and Dispose must run before that window closes,
 * since it frees GPU resources.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.UI;
using Raylib_cs;
using UiImage = Ironshift.Platform.UI.Image;

namespace Ironshift.Desktop.UI;

/// <summary>Draws every visible canvas of the running scenes over the 3D view.</summary>
public sealed class UiPainter : IDisposable
{
    private const float LineHeight = 1.2f;

    private readonly UiFont _font = new();
    private readonly PictureTextures _pictures = new();
    private readonly List<UiNode> _nodes = [];
    private readonly TextLines _lines;
    private bool _loaded;
    /// <summary>
    /// The scissor area now in force, or null for none. Raylib's scissor does not nest, so this
    /// must stay in step with its begin and end calls.
    /// </summary>
    private ScreenRect? _scissor;

    public UiPainter() => _lines = new TextLines(_font);

    /// <summary>Draws the UI for a render target of the given pixel size.</summary>
    public void Draw(GameHost host, int width, int height)
    {
        // The font needs a graphics context, so it is loaded on the first Draw and not in the
        // constructor.
        if (!_loaded)
        {
            _font.Load();
            _loaded = true;
        }
        ScreenInfo.Of(host).Resize(width, height);
        var window = new ScreenRect(0, 0, width, height);
        UiLayout.Snapshot(host, _nodes);
        foreach (var node in _nodes)
        {
            if (node.Alpha <= 0f)
                continue;
            // A clip equal to the whole window becomes null: it would cut nothing, and each
            // scissor change makes Raylib flush its batch.
            Clip(node.Clip == window ? null : node.Clip);
            DrawNode(host, node);
        }
        // Ends the scissor the last node may have left on, which would otherwise cut whatever is
        // drawn next.
        Clip(null);
    }

    private void DrawNode(GameHost host, UiNode node)
    {
        // This tint colours the image only; the slider applies its own and the text takes none.
        var tint = node.Object.GetComponent<Selectable>() is { Enabled: true } control ? control.CurrentTint : Colour.White;
        if (node.Object.GetComponent<UiImage>() is { Enabled: true } image)
            DrawImage(image, node.Rect, image.Color * tint, node.Alpha);
        if (node.Object.GetComponent<Slider>() is { Enabled: true } slider)
            DrawSlider(slider, node.Rect, node.Alpha);
        if (node.Object.GetComponent<TextInput>() is { Enabled: true } input)
            DrawTextInput(host, input, node);
        if (node.Object.GetComponent<Text>() is { Enabled: true } text)
            DrawText(text, text.Content, text.FontSize * node.Scale, text.Alignment, text.Wrap, node.Rect, ToRaylib(text.Color, node.Alpha));
    }

    private void DrawImage(UiImage image, ScreenRect rect, Colour colour, float alpha)
    {
        var fill = ToRaylib(colour, alpha);
        // Leaving on an empty rect also protects the divisions by its width and height below.
        if (fill.A == 0 || rect.IsEmpty)
            return;
        if (image.FillMethod == FillMethod.Radial)
        {
            DrawFan(ImageFill.RadialFan(rect, image.FillOrigin, image.FillClockwise, image.FillAmount, image.Round), fill);
            return;
        }
        var shown = image.FillMethod == FillMethod.None ? rect : ImageFill.BarRect(rect, image.FillMethod, image.FillOrigin, image.FillAmount);
        if (shown.IsEmpty)
            return;
        if (image.Picture is { } picture)
        {
            var texture = _pictures.For(picture);
            // Crops the picture to the filled part instead of squeezing it. With a rect 200 wide,
            // a bar showing its left 50 and a picture 64 wide, the source starts at 0 and is 16
            // wide.
            var source = new Rectangle(
                (shown.X - rect.X) / rect.Width * picture.Width,
                (shown.Y - rect.Y) / rect.Height * picture.Height,
                shown.Width / rect.Width * picture.Width,
                shown.Height / rect.Height * picture.Height);
            Raylib.DrawTexturePro(texture, source, ToRectangle(shown), Vector2.Zero, 0f, fill);
        }
        else if (image.Round)
        {
            Raylib.DrawEllipse((int)rect.Center.X, (int)rect.Center.Y, rect.Width / 2f, rect.Height / 2f, fill);
        }
        else
        {
            Raylib.DrawRectangleRec(ToRectangle(shown), fill);
        }
    }

    private static void DrawFan(List<Vector2> fan, Color colour)
    {
        // Point 0 is shared by all triangles, so five points make three triangles and fewer than
        // three points draw nothing.
        for (var i = 1; i + 1 < fan.Count; i++)
        {
            var (a, b) = (fan[i], fan[i + 1]);
            // Raylib fills only triangles wound counter-clockwise on screen.
            var cross = ((a.X - fan[0].X) * (b.Y - fan[0].Y)) - ((a.Y - fan[0].Y) * (b.X - fan[0].X));
            // Y grows downwards, so a negative cross product means counter-clockwise on screen.
            // From (0,0), a = (0,10) and b = (10,0) give -100 and keep their order; otherwise a
            // and b swap.
            if (cross < 0f)
                Raylib.DrawTriangle(fan[0], a, b, colour);
            else
                Raylib.DrawTriangle(fan[0], b, a, colour);
        }
    }

    private static void DrawSlider(Slider slider, ScreenRect rect, float alpha)
    {
        // The track is the middle 40% of the height: a rect 20 high gets a track 8 high, starting
        // 6 down.
        var track = rect with { Y = rect.Y + (rect.Height * 0.3f), Height = rect.Height * 0.4f };
        var tint = slider.CurrentTint;
        Raylib.DrawRectangleRec(ToRectangle(track), ToRaylib(slider.TrackColor * tint, alpha));
        Raylib.DrawRectangleRec(ToRectangle(track with { Width = track.Width * slider.NormalizedValue }), ToRaylib(slider.FillColor * tint, alpha));
        if (slider.HandleColor.A > 0f)
        {
            // The centre travels from the left edge to the right edge, so at either end half the
            // handle lies outside the rect.
            var centre = new Vector2(rect.X + (rect.Width * slider.NormalizedValue), rect.Center.Y);
            Raylib.DrawCircleV(centre, rect.Height / 2f, ToRaylib(slider.HandleColor * tint, alpha));
        }
    }

    private void DrawTextInput(GameHost host, TextInput input, UiNode node)
    {
        var size = input.FontSize * node.Scale;
        var padding = 8f * node.Scale;
        var inner = new ScreenRect(node.Rect.X + padding, node.Rect.Y, node.Rect.Width - (2f * padding), node.Rect.Height);
        // Narrows the clip to the field itself, because text that slides left would otherwise show
        // outside it.
        Clip(node.Clip.Intersect(node.Rect));
        var empty = input.Text.Length == 0;
        var colour = empty ? input.TextColor.WithAlpha(input.TextColor.A * 0.5f) : input.TextColor;
        // The placeholder gives way as soon as the field has focus, even while it is still empty.
        var shown = empty && !input.IsFocused ? input.Placeholder : input.Text;
        // Keep the caret in view: long text slides left.
        var caretX = _font.Measure(input.Text[..input.Caret], size);
        // With 100 of inner width and the caret at 130, the text slides 30 left and the caret
        // lands on the right edge. Text that fits does not slide.
        var slide = Math.Max(0f, caretX - inner.Width);
        DrawText(input, shown, size, TextAlignment.MiddleLeft, false, inner with { X = inner.X - slide, Width = inner.Width + slide }, ToRaylib(colour, node.Alpha));
        // The caret shows while RealTime is between 0 and 0.5, hides from 0.5 to 1, and so on.
        if (input.IsFocused && (int)(host.Clock.RealTime * 2f) % 2 == 0)
        {
            var x = inner.X + caretX - slide;
            Raylib.DrawLineEx(new Vector2(x, inner.Center.Y - (size / 2f)), new Vector2(x, inner.Center.Y + (size / 2f)), Math.Max(1f, node.Scale * 2f), ToRaylib(input.TextColor, node.Alpha));
        }
        // Gives back the node's own clip for the text DrawNode may draw next.
        Clip(node.Clip);
    }

    private void DrawText(object widget, string content, float size, TextAlignment alignment, bool wrap, ScreenRect rect, Color colour)
    {
        if (content.Length == 0 || size <= 0f || colour.A == 0)
            return;
        content = TextLayout.Visible(content, rect.Width, rect.Height, size, LineHeight);
        // The cache holds one layout per widget, so a widget that drew two different texts per
        // frame would lay both out every time.
        var lines = _lines.For(widget, content, rect.Width, size, wrap);
        var height = lines.Count * size * LineHeight;
        // Two lines of size 20 are 48 high; centred in a rect 100 high they start 26 down. Text
        // taller than the rect spills equally above and below.
        var top = alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.UpperCenter or TextAlignment.UpperRight => rect.Y,
            TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => rect.Bottom - height,
            _ => rect.Y + ((rect.Height - height) / 2f),
        };
        for (var i = 0; i < lines.Count; i++)
        {
            var width = _font.Measure(lines[i], size);
            var x = alignment switch
            {
                TextAlignment.UpperCenter or TextAlignment.MiddleCenter or TextAlignment.LowerCenter => rect.X + ((rect.Width - width) / 2f),
                TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => rect.Right - width,
                _ => rect.X,
            };
            // Half of the extra line height goes above each line, 2 of the 4 spare pixels at size
            // 20. Rounding puts each line on whole pixels, so its glyphs are not blurred across
            // two.
            _font.Draw(lines[i], new Vector2(MathF.Round(x), MathF.Round(top + (i * size * LineHeight) + (size * (LineHeight - 1f) / 2f))), size, colour);
        }
    }

    /// <summary>
    /// Makes the given area the only scissor, or removes it on null. An unchanged area costs no
    /// Raylib call, and a running scissor is ended before the next begins.
    /// </summary>
    private void Clip(ScreenRect? area)
    {
        if (area == _scissor)
            return;
        if (_scissor is not null)
            Raylib.EndScissorMode();
        _scissor = area;
        if (area is { } clip)
            Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
    }

    private static Rectangle ToRectangle(ScreenRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>
    /// The node's alpha multiplies the colour's own: 0.5 on 0.5 gives 0.25.
    /// </summary>
    private static Color ToRaylib(Colour colour, float alpha)
    {
        var (r, g, b, a) = colour.WithAlpha(colour.A * alpha).ToBytes();
        return new Color(r, g, b, a);
    }

    public void Dispose()
    {
        _pictures.Dispose();
        _font.Dispose();
    }
}
