using System.Globalization;
using Ironshift.Platform.Core;
using Ironshift.Platform.Storage;

namespace Ironshift.Game.Progress;

/// <summary>
/// Date texts in the progress store. They are written in one invariant form; the player's regional form is
/// read too, because earlier builds wrote that and a regional change must not lose the calendar.
/// </summary>
public static class StoreDates
{
    /// <summary>The form every date text is written in.</summary>
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string ToText(DateTime moment) => moment.ToString(Format, CultureInfo.InvariantCulture);

    public static void Write(ProgressStore store, string key, DateTime moment) => store.SetString(key, ToText(moment));

    /// <summary>Reads a date text in the invariant form or the current regional general form (short date, long time).</summary>
    public static bool TryParse(string text, out DateTime moment)
    {
        if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment))
            return true;
        // Regional patterns differ in their kind of space (some put a narrow no-break space before AM / PM), so any space matches any.
        var culture = CultureInfo.CurrentCulture;
        var general = Spaces(culture.DateTimeFormat.ShortDatePattern + " " + culture.DateTimeFormat.LongTimePattern);
        return DateTime.TryParseExact(Spaces(text), general, culture, DateTimeStyles.AllowWhiteSpaces, out moment);
    }

    private static string Spaces(string text) => text.Replace('\u202F', ' ').Replace('\u00A0', ' ');

    /// <summary>
    /// The date under the key. False when it is absent, or when its text is not a date: that is logged and the
    /// caller treats the key as absent and writes it again.
    /// </summary>
    public static bool TryRead(ProgressStore store, string key, out DateTime moment)
    {
        var text = store.GetString(key);
        moment = default;
        if (text.Length == 0)
            return false;
        if (TryParse(text, out moment))
            return true;
        Log.Warning($"Stored date \"{key}\" holds \"{text}\", which is not a date we can read; starting it again from now.");
        return false;
    }
}
