using System.Text;

namespace Ironshift.Platform.UI;

/// <summary>Breaks text into lines that fit a width, given a way to measure a string.</summary>
public static class TextLayout
{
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
