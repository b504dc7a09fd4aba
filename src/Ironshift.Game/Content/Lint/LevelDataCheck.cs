/*
 * Judges the level tables as whole lists, beyond the range rules each row passes on loading.
 * Findings first reports the files that fell back, then runs Check on an Expectation for each
 * table, which pairs its rows with the count and rival limit they must meet. Check compares each
 * row with its position, its own flags and the row before. ContentLint adds these findings once,
 * and only in a run over every scene.
 */
using System.Globalization;
using Ironshift.Game.Content.Levels;
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Mission;

namespace Ironshift.Game.Content.Lint;

/// <summary>
/// The level files: one that could not be used, a level count other than the game plays, levels out of order,
/// targets or rewards that fall, brute flags without quotas, more rivals than the announcer counts down from.
/// </summary>
public static class LevelDataCheck
{
    /// <summary>The levels a file must have: the mission's last level and the mode unlocks count on them.</summary>
    public sealed record Expectation(string File, IReadOnlyList<LevelRow> Rows, int Count, int MostRivals = int.MaxValue);

    public static IEnumerable<LintFinding> Findings()
    {
        foreach (var (file, list) in LevelTable.Files)
        {
            if (list.Problem is { } problem)
                yield return new LintFinding(Where(file), "-", "file", $"{problem}; the fallback level is played");
        }
        // A file that fell back is still checked here with its one fallback row, so a broken
        // career file gives two findings: the file's problem, and 1 level against 30.
        Expectation[] tables =
        [
            new(LevelTable.CareerFile, LevelTable.Career, 30),
            new(LevelTable.LastRobotStandingFile, LevelTable.LastRobotStanding, 30, AnnouncerLines.Count * Vorn_XRemainingBots.Step),
            new(LevelTable.MinesAndZombiesFile, LevelTable.MinesAndZombies, 20),
            new(LevelTable.ThirdPersonFile, [LevelTable.ThirdPerson], 1),
        ];
        foreach (var finding in tables.SelectMany(Check))
            yield return finding;
    }

    public static IEnumerable<LintFinding> Check(Expectation table)
    {
        var where = Where(table.File);
        if (table.Rows.Count != table.Count)
            yield return new LintFinding(where, "-", "levels", $"has {Number(table.Rows.Count)} levels, the game plays {Number(table.Count)}");
        for (var i = 0; i < table.Rows.Count; i++)
        {
            var row = table.Rows[i];
            var at = $"row {Number(i + 1)}";
            if (row.Level != i + 1)
                yield return new LintFinding(where, at, "level", $"is {Number(row.Level)}, not {Number(i + 1)}");
            // The comparison binds before the inequality, so this asks whether flag and quota
            // disagree: true with 0 is reported, and so is false with 2.
            if (row.IsGorilla != row.GorillasToKill > 0)
                yield return new LintFinding(where, at, "isGorilla", $"is {Flag(row.IsGorilla)} with gorillasToKill {Number(row.GorillasToKill)}");
            if (row.IsHammer != row.HammerToKill > 0)
                yield return new LintFinding(where, at, "isHammer", $"is {Flag(row.IsHammer)} with hammerToKill {Number(row.HammerToKill)}");
            // Of the tables in Findings, only last-robot-standing sets this limit; the default of
            // int.MaxValue lets every value through.
            if (row.TotalKills > table.MostRivals)
                yield return new LintFinding(where, at, "totalKills", $"is {Number(row.TotalKills)}, more than the announcer's {Number(table.MostRivals)}");
            // The first row has no row before it, so the checks below start at the second.
            if (i == 0)
                continue;
            var before = table.Rows[i - 1];
            if (row.TotalKills < before.TotalKills)
                yield return Falls(where, at, "totalKills", row.TotalKills, before.TotalKills);
            if (row.Points < before.Points)
                yield return Falls(where, at, "points", row.Points, before.Points);
            // Kills and points may stay level from row to row, but cash must rise: 500 after 500
            // is reported.
            if (row.CashReward <= before.CashReward)
                yield return new LintFinding(where, at, "cashReward", $"is {Number(row.CashReward)}, not above the level before's {Number(before.CashReward)}");
        }
    }

    private static LintFinding Falls(string where, string at, string field, int value, int before) =>
        new(where, at, field, $"is {Number(value)}, below the level before's {Number(before)}");

    private static string Where(string file) => $"assets/levels/{file}";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Flag(bool value) => value ? "true" : "false";
}
