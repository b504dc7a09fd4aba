using System.Globalization;
using System.Text;

namespace Ironshift.Platform.Storage;

/// <summary>Writes the whole store as text, one key per line, for players and support.</summary>
public static class StoreDump
{
    /// <summary>Writes <c>key TAB int TAB value</c> or <c>key TAB text TAB value</c> lines in key order.</summary>
    public static void Write(ProgressStore store, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(store);
        Write(store.Entries(), output);
    }

    /// <summary>As <see cref="Write(ProgressStore, TextWriter)"/>, for entries read without opening a store.</summary>
    public static void Write(IEnumerable<ProgressEntry> entries, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(entries);
        ArgumentNullException.ThrowIfNull(output);
        foreach (var entry in entries)
        {
            var value = entry.TextValue is { } text
                ? "text\t" + Escape(text)
                : "int\t" + entry.IntValue.ToString(CultureInfo.InvariantCulture);
            output.WriteLine(Escape(entry.Key) + "\t" + value);
        }
    }

    // Keys and texts may hold tabs and line breaks; escaping keeps one entry per line and the columns apart.
    private static string Escape(string text)
    {
        if (!text.Any(NeedsEscape))
            return text;

        var escaped = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            _ = c switch
            {
                '\\' => escaped.Append(@"\\"),
                '\t' => escaped.Append(@"\t"),
                '\n' => escaped.Append(@"\n"),
                '\r' => escaped.Append(@"\r"),
                _ when char.IsControl(c) => escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"),
                _ => escaped.Append(c),
            };
        }

        return escaped.ToString();
    }

    private static bool NeedsEscape(char c) => c == '\\' || char.IsControl(c);
}
