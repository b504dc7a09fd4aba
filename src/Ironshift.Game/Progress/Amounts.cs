using System.Globalization;

namespace Ironshift.Game.Progress;

/// <summary>How every amount the player reads is written (coins, gems, cash, points, prizes): "10,210".</summary>
public static class Amounts
{
    public static string Text(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
}
