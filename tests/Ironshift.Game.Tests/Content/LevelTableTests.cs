/*
 * Checks the shipped level tables as data, without loading a scene. The theory applies the shared
 * rules to each table: numbering, rising targets and rewards, endings and briefings. The fact then
 * checks rules that belong to one mode, such as giant quotas in career. Theory cases carry a
 * table's name, which Table turns into its rows.
 */
using Ironshift.Game.Content.Levels;

namespace Ironshift.Game.Tests.Content;

public sealed class LevelTableTests
{
    public static TheoryData<string, int> Tables => new() { { "career", 30 }, { "last robot standing", 30 }, { "mines and zombies", 20 } };

    /// <summary>
    /// A name without its own arm falls through to MinesAndZombies, so a table added to Tables
    /// needs an arm here as well.
    /// </summary>
    private static IReadOnlyList<LevelRow> Table(string name) => name switch
    {
        "career" => LevelTable.Career,
        "last robot standing" => LevelTable.LastRobotStanding,
        _ => LevelTable.MinesAndZombies,
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_table_numbers_its_levels_in_order_and_its_targets_and_rewards_never_fall(string name, int levels)
    {
        var rows = Table(name);

        // Comparing whole sequences checks count, order and gaps at once.
        Assert.Equal(Enumerable.Range(1, levels), rows.Select(r => r.Level));
        // Zip pairs each row with its successor, so 30 rows give 29 pairs. Kills and points may
        // stay level, but cash must rise every time.
        Assert.All(rows.Zip(rows.Skip(1)), pair =>
        {
            Assert.True(pair.Second.TotalKills >= pair.First.TotalKills);
            Assert.True(pair.Second.Points >= pair.First.Points);
            Assert.True(pair.Second.CashReward > pair.First.CashReward);
        });
        Assert.All(rows, r => Assert.InRange(r.Ending, 1, 3));
        Assert.All(rows, r => Assert.False(string.IsNullOrWhiteSpace(r.Briefing)));
        // Each of the three endings must be used by at least one level of the table.
        Assert.Equal([1, 2, 3], rows.Select(r => r.Ending).Distinct().Order());
    }

    [Fact]
    public void Some_career_levels_bring_giant_brutes_with_quotas_and_rival_counts_stay_in_the_announcers_range()
    {
        Assert.Contains(LevelTable.Career, r => r.IsGorilla && r.GorillasToKill > 0);
        Assert.Contains(LevelTable.Career, r => r.IsHammer && r.HammerToKill > 0);
        Assert.Contains(LevelTable.Career, r => r.IsBoth);
        // Flag and quota must agree both ways: no gorilla level without a count, and no count
        // without the flag.
        Assert.All(LevelTable.Career, r => Assert.Equal(r.IsGorilla, r.GorillasToKill > 0));
        Assert.All(LevelTable.LastRobotStanding, r => Assert.InRange(r.TotalKills, 5, 100));
        Assert.All(LevelTable.MinesAndZombies, r => Assert.True(r.Points > 0));
    }
}
