using System.Globalization;

namespace Ironshift.Game.Tests.Launch;

/// <summary>
/// A test that interrupts a game it starts; skipped, saying why, when the tests themselves were started with the
/// interrupt ignored (a shell's background job), since the game inherits that and rightly keeps running.
/// </summary>
public sealed class InterruptibleFactAttribute : FactAttribute
{
    public InterruptibleFactAttribute()
    {
        if (InterruptIgnored())
            Skip = "The tests were started with SIGINT ignored (a background job), and the game inherits that.";
    }

    private static bool InterruptIgnored()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
            return false;
        var ignored = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return ignored is not null
            && ulong.TryParse(ignored["SigIgn:".Length..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var mask)
            && (mask & (1UL << (2 - 1))) != 0;
    }
}
