using System.Globalization;

namespace Ironshift.Platform.Storage;

/// <summary>Builds the numbered keys ("RewardGiven" + day, "Achievement" + n, "MyRank" + level index).</summary>
public static class ProgressKeys
{
    /// <summary>The prefix followed by the number in plain decimal digits, as saved data spells it.</summary>
    public static string Derived(string prefix, int number)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        ArgumentOutOfRangeException.ThrowIfNegative(number);
        return prefix + number.ToString(CultureInfo.InvariantCulture);
    }
}
