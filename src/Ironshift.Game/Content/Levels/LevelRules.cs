using System.Globalization;

namespace Ironshift.Game.Content.Levels;

/// <summary>What a level row must hold for a mission to be played on it.</summary>
public static class LevelRules
{
    public const int FirstEnding = 1;
    public const int LastEnding = 3;

    /// <summary>Null when the row can be played; otherwise the field that cannot, and why.</summary>
    public static string? RangeProblem(LevelRow row)
    {
        (string Field, int Value, int Least)[] counts =
        [
            (nameof(row.Level), row.Level, 1), (nameof(row.TotalKills), row.TotalKills, 1), (nameof(row.Points), row.Points, 0),
            (nameof(row.CashReward), row.CashReward, 0), (nameof(row.RobotEnemy), row.RobotEnemy, 0), (nameof(row.DroneEnemy), row.DroneEnemy, 0),
            (nameof(row.TankEnemy), row.TankEnemy, 0), (nameof(row.RobotEnemyCars), row.RobotEnemyCars, 0),
            (nameof(row.GorillasToKill), row.GorillasToKill, 0), (nameof(row.HammerToKill), row.HammerToKill, 0),
        ];
        foreach (var (field, value, least) in counts)
        {
            if (value < least)
                return $"{FileName(field)} is {Number(value)}, below {Number(least)}";
        }
        if (row.Ending is < FirstEnding or > LastEnding)
            return $"ending is {Number(row.Ending)}, not {FirstEnding} to {LastEnding}";
        return string.IsNullOrWhiteSpace(row.Briefing) ? "briefing is empty" : null;
    }

    /// <summary>A field's name as the level files spell it ("totalKills").</summary>
    public static string FileName(string field) => char.ToLowerInvariant(field[0]) + field[1..];

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
