using System.Runtime.CompilerServices;
using Ironshift.Platform.UI;

namespace Ironshift.Desktop.UI;

/// <summary>The lines of each widget's text as last laid out; laid out again only when its text, size or width changes, so a steady HUD allocates nothing.</summary>
internal sealed class TextLines(UiFont font)
{
    private sealed class Layout
    {
        public string Content = "";
        public float Width = float.NaN;
        public float Size;
        public bool Wrap;
        public List<string> Lines = [];
    }

    private readonly ConditionalWeakTable<object, Layout> _layouts = [];

    public List<string> For(object widget, string content, float width, float size, bool wrap)
    {
        var layout = _layouts.GetOrCreateValue(widget);
        if (layout.Content == content && layout.Width == width && layout.Size == size && layout.Wrap == wrap)
            return layout.Lines;
        layout.Content = content;
        layout.Width = width;
        layout.Size = size;
        layout.Wrap = wrap;
        layout.Lines = wrap ? Wrap(content, width, size) : [.. content.Split('\n')];
        return layout.Lines;
    }

    // Apart, so the measuring closure is only made when a text is laid out again.
    private List<string> Wrap(string content, float width, float size) => TextLayout.Wrap(content, width, s => font.Measure(s, size));
}
