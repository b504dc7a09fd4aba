/*
 * Feeds small hand-made tables to LevelDataCheck and compares its findings, each joined into one
 * text, with the expected list. Row fills in valid values so that a case spells out only what it
 * changes.
 */
using Ironshift.Game.Content.Levels;
using Ironshift.Game.Content.Lint;

namespace Ironshift.Game.Tests.Content.Lint;

public sealed class LevelDataCheckTests
{
    /// <summary>
    /// Two default rows share a cash reward of 500, which breaks the rising rule, so a second row
    /// meant to be valid needs cash: 600.
    /// </summary>
    private static LevelRow Row(int level, int kills = 10, int points = 0, int cash = 500) =>
        new(level, kills, points, cash, 0, 0, 0, 0, 0, 0, false, false, 1, "Go.");

    /// <summary>
    /// Columns are the rows, the number of levels the game plays and the expected findings; an
    /// empty array means the table passes. A finding about the whole table has "-" where others
    /// name a row.
    /// </summary>
    public static TheoryData<LevelRow[], int, string[]> Tables => new()
    {
        { [Row(1), Row(2, cash: 600)], 2, [] },
        { [Row(1), Row(2, cash: 600)], 3, ["- levels has 2 levels, the game plays 3"] },
        { [Row(1), Row(3, cash: 600)], 2, ["row 2 level is 3, not 2"] },
        { [Row(1, kills: 10), Row(2, kills: 9, cash: 600)], 2, ["row 2 totalKills is 9, below the level before's 10"] },
        { [Row(1, points: 500), Row(2, points: 400, cash: 600)], 2, ["row 2 points is 400, below the level before's 500"] },
        { [Row(1), Row(2)], 2, ["row 2 cashReward is 500, not above the level before's 500"] },
        { [Row(1) with { IsGorilla = true }, Row(2, cash: 600) with { HammerToKill = 1 }], 2, ["row 1 isGorilla is true with gorillasToKill 0", "row 2 isHammer is false with hammerToKill 1"] },
        { [Row(1, kills: 120)], 1, ["row 1 totalKills is 120, more than the announcer's 100"] },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Level_rows_must_be_counted_numbered_and_rising(LevelRow[] rows, int count, string[] expected)
    {
        // MostRivals is the ceiling that makes 120 kills a finding.
        var findings = LevelDataCheck.Check(new LevelDataCheck.Expectation("test.json", rows, count, MostRivals: 100));

        Assert.All(findings, f => Assert.Equal("assets/levels/test.json", f.Scene));
        Assert.Equal(expected, findings.Select(f => $"{f.Path} {f.Field} {f.Problem}"));
    }
}
