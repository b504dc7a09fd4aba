using System.Globalization;
using System.Text;

namespace Ironshift.Game.Frontend;

/// <summary>The rules a stored player name keeps: plain text, no control or direction-override characters, at most 24 characters.</summary>
public static class ProfileName
{
    public const int MaximumLength = 24;

    public const string Default = "Player Name";

    /// <summary>The name as it is stored; characters are counted as the reader sees them, so an accent or emoji is never cut.</summary>
    public static string Clean(string? typed)
    {
        if (string.IsNullOrEmpty(typed))
            return "";
        var kept = new StringBuilder(typed.Length);
        foreach (var rune in typed.EnumerateRunes())
        {
            if (!Rune.IsControl(rune) && !IsDirectionOverride(rune.Value))
                kept.Append(rune.ToString());
        }
        var info = new StringInfo(kept.ToString());
        return info.LengthInTextElements > MaximumLength ? info.SubstringByTextElements(0, MaximumLength) : info.String;
    }

    // Direction overrides can make a name display as something else than it is.
    private static bool IsDirectionOverride(int value) => value is (>= 0x202A and <= 0x202E) or (>= 0x2066 and <= 0x2069);
}
