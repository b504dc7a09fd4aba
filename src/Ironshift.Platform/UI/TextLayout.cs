using System.Text;

namespace Ironshift.Platform.UI;

/// <summary>Breaks text into lines that fit a width, given a way to measure a string.</summary>
public static class TextLayout
{
    // No glyph of the game's font is narrower than this share of the font size.
    private const float NarrowestGlyph = 0.2f;

    /// <summary>
    /// The start of the text that can show in a box of this size at this font size; what is cut could only be
    /// drawn outside the box, so drawing a huge text costs no more than drawing a full box.
    /// </summary>
    public static string Visible(string text, float width, float height, float size, float lineHeight)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (size <= 0f)
            return text;
        var perLine = (int)MathF.Ceiling(MathF.Max(width, 0f) / (size * NarrowestGlyph)) + 1;
        var lines = (int)MathF.Ceiling(MathF.Max(height, 0f) / (size * lineHeight)) + 1;
        var budget = (long)perLine * lines * 2;
        if (text.Length <= budget)
            return text;
        var end = (int)budget;
        return char.IsHighSurrogate(text[end - 1]) ? text[..(end - 1)] : text[..end];
    }

    /// <summary>The lines to draw: explicit line breaks kept, words moved down when they do not fit; a word longer than the width is cut.</summary>
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (maxWidth <= 0f || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : $"{line} {word}";
                if (measure(candidate) <= maxWidth)
                {
                    line.Clear().Append(candidate);
                    continue;
                }
                if (line.Length > 0)
                    lines.Add(line.ToString());
                line.Clear();
                foreach (var piece in CutToFit(word, maxWidth, measure))
                {
                    if (line.Length > 0)
                        lines.Add(line.ToString());
                    line.Clear().Append(piece);
                }
            }
            lines.Add(line.ToString());
        }
        return lines;
    }

    private static IEnumerable<string> CutToFit(string word, float maxWidth, Func<string, float> measure)
    {
        var piece = new StringBuilder();
        var elements = System.Globalization.StringInfo.GetTextElementEnumerator(word);
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (piece.Length > 0 && measure(piece + element) > maxWidth)
            {
                yield return piece.ToString();
                piece.Clear();
            }
            piece.Append(element);
        }
        yield return piece.ToString();
    }
}
