using System.Globalization;
using System.Text;

namespace Ironshift.Game.Frontend;

/// <summary>
/// The rules a player name keeps: plain text, no control or direction-override characters, at most 24 characters
/// as the reader sees them, each of bounded size, and something visible in it.
/// </summary>
public static class ProfileName
{
    public const int MaximumLength = 24;

    /// <summary>Most UTF-16 code units one character may take (a family emoji takes 11).</summary>
    public const int MaximumCharacterCodeUnits = 16;

    /// <summary>Most combining marks one character keeps; more only stack up and out of the line.</summary>
    public const int MaximumMarksPerCharacter = 4;

    /// <summary>Most code units a stored name takes.</summary>
    public const int MaximumCodeUnits = MaximumLength * MaximumCharacterCodeUnits;

    public const string Default = "Player Name";

    // Only this much of a typed or stored text is looked at, so a huge one costs no more than a long name.
    private const int LongestLookedAt = 4096;

    /// <summary>The name as it is stored; characters are counted as the reader sees them, so an accent or emoji is never cut.</summary>
    public static string Clean(string? typed)
    {
        if (string.IsNullOrEmpty(typed))
            return "";
        var kept = new StringBuilder(Math.Min(typed.Length, MaximumCodeUnits));
        foreach (var rune in Head(typed).EnumerateRunes())
        {
            if (!Rune.IsControl(rune) && !IsDirectionOverride(rune.Value))
                kept.Append(rune.ToString());
        }

        var name = new StringBuilder(kept.Length);
        var characters = StringInfo.GetTextElementEnumerator(kept.ToString().Trim());
        for (var count = 0; count < MaximumLength && characters.MoveNext(); count++)
            AppendBounded(name, characters.GetTextElement());
        return name.ToString();
    }

    /// <summary>The stored name made safe to show, or the default when it shows nothing.</summary>
    public static string Shown(string? stored)
    {
        var clean = Clean(stored);
        return ShowsNothing(clean) ? Default : clean;
    }

    /// <summary>True when the text would display as nothing: only spaces of any width, zero-width and blank characters.</summary>
    public static bool ShowsNothing(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return true;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsWhiteSpace(rune) && !IsInvisible(rune))
                return false;
        }
        return true;
    }

    private static string Head(string text)
    {
        if (text.Length <= LongestLookedAt)
            return text;
        var end = char.IsHighSurrogate(text[LongestLookedAt - 1]) ? LongestLookedAt - 1 : LongestLookedAt;
        return text[..end];
    }

    // Marks past the limit are dropped, and a character is cut to its first runes when it is still too long.
    private static void AppendBounded(StringBuilder name, string character)
    {
        var units = 0;
        var marks = 0;
        foreach (var rune in character.EnumerateRunes())
        {
            if (IsMark(rune) && ++marks > MaximumMarksPerCharacter)
                continue;
            if (units + rune.Utf16SequenceLength > MaximumCharacterCodeUnits)
                break;
            units += rune.Utf16SequenceLength;
            name.Append(rune.ToString());
        }
    }

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune) is
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    // Format characters (zero-width space and joiners, word joiner, byte-order mark) and the blank fillers fonts draw as nothing.
    private static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format or UnicodeCategory.Control or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
        || rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800;

    // Direction overrides can make a name display as something else than it is.
    private static bool IsDirectionOverride(int value) => value is (>= 0x202A and <= 0x202E) or (>= 0x2066 and <= 0x2069);
}
