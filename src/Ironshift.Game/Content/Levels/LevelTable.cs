using Ironshift.Game.Progress;

namespace Ironshift.Game.Content.Levels;

/// <summary>
/// Every level of every mode, one row each: Level, TotalKills, Points, CashReward, RobotEnemy, DroneEnemy,
/// TankEnemy, RobotEnemyCars, GorillasToKill, HammerToKill, IsGorilla, IsHammer, Ending, Briefing.
/// Targets and rewards rise with the level number.
/// </summary>
public static class LevelTable
{
    /// <summary>The 30 career levels (mode 1).</summary>
    public static IReadOnlyList<LevelRow> Career { get; } =
    [
        new(1, 7, 0, 500, 0, 0, 0, 1, 0, 0, false, false, 1, "Sweep the old town: destroy 7 enemies."),
        new(2, 8, 0, 600, 1, 0, 0, 1, 0, 0, false, false, 2, "Take back the financial quarter: destroy 8 enemies."),
        new(3, 9, 0, 700, 1, 0, 0, 1, 0, 0, false, false, 3, "Hold the central plaza: destroy 9 enemies."),
        new(4, 10, 0, 800, 1, 0, 0, 1, 0, 0, false, false, 1, "Break the siege of the rail yards: destroy 10 enemies."),
        new(5, 11, 0, 900, 0, 1, 0, 1, 1, 0, true, false, 2, "Cut through the market streets: destroy 11 enemies, then bring down the giant gorilla."),
        new(6, 12, 0, 1000, 2, 1, 0, 1, 0, 0, false, false, 3, "Clear the north bridge: destroy 12 enemies."),
        new(7, 13, 0, 1100, 2, 1, 1, 1, 0, 0, false, false, 1, "Sweep the industrial park: destroy 13 enemies."),
        new(8, 14, 0, 1200, 2, 1, 1, 2, 0, 1, false, true, 2, "Take back the stadium blocks: destroy 14 enemies, then bring down the hammer giant."),
        new(9, 15, 0, 1300, 0, 1, 1, 2, 0, 0, false, false, 3, "Hold the river front: destroy 15 enemies."),
        new(10, 16, 0, 1400, 2, 2, 1, 2, 1, 0, true, false, 1, "Break the siege of the harbour district: destroy 16 enemies, then bring down the giant gorilla."),
        new(11, 17, 0, 1500, 2, 2, 1, 2, 0, 0, false, false, 2, "Cut through the old town: destroy 17 enemies."),
        new(12, 18, 0, 1600, 3, 2, 1, 2, 0, 0, false, false, 3, "Clear the financial quarter: destroy 18 enemies."),
        new(13, 19, 0, 1700, 0, 2, 1, 2, 0, 0, false, false, 1, "Sweep the central plaza: destroy 19 enemies."),
        new(14, 20, 0, 1800, 3, 2, 2, 2, 0, 0, false, false, 2, "Take back the rail yards: destroy 20 enemies."),
        new(15, 21, 0, 1900, 3, 3, 2, 2, 1, 0, true, false, 3, "Hold the market streets: destroy 21 enemies, then bring down the giant gorilla."),
        new(16, 22, 0, 2000, 3, 3, 2, 3, 0, 1, false, true, 1, "Break the siege of the north bridge: destroy 22 enemies, then bring down the hammer giant."),
        new(17, 23, 0, 2100, 0, 3, 2, 3, 0, 0, false, false, 2, "Cut through the industrial park: destroy 23 enemies."),
        new(18, 24, 0, 2200, 4, 3, 2, 3, 0, 0, false, false, 3, "Clear the stadium blocks: destroy 24 enemies."),
        new(19, 25, 0, 2300, 4, 3, 2, 3, 0, 0, false, false, 1, "Sweep the river front: destroy 25 enemies."),
        new(20, 26, 0, 2400, 4, 4, 2, 3, 1, 0, true, false, 2, "Take back the harbour district: destroy 26 enemies, then bring down the giant gorilla."),
        new(21, 27, 0, 2500, 0, 4, 3, 3, 0, 0, false, false, 3, "Hold the old town: destroy 27 enemies."),
        new(22, 28, 0, 2600, 4, 4, 3, 3, 0, 0, false, false, 1, "Break the siege of the financial quarter: destroy 28 enemies."),
        new(23, 29, 0, 2700, 4, 4, 3, 3, 0, 0, false, false, 2, "Cut through the central plaza: destroy 29 enemies."),
        new(24, 30, 0, 2800, 5, 4, 3, 4, 0, 1, false, true, 3, "Clear the rail yards: destroy 30 enemies, then bring down the hammer giant."),
        new(25, 31, 0, 2900, 0, 5, 3, 4, 1, 0, true, false, 1, "Sweep the market streets: destroy 31 enemies, then bring down the giant gorilla."),
        new(26, 32, 0, 3000, 5, 5, 3, 4, 0, 0, false, false, 2, "Take back the north bridge: destroy 32 enemies."),
        new(27, 33, 0, 3100, 5, 5, 3, 4, 0, 0, false, false, 3, "Hold the industrial park: destroy 33 enemies."),
        new(28, 34, 0, 3200, 5, 5, 4, 4, 0, 0, false, false, 1, "Break the siege of the stadium blocks: destroy 34 enemies."),
        new(29, 35, 0, 3300, 0, 5, 4, 4, 0, 0, false, false, 2, "Cut through the river front: destroy 35 enemies."),
        new(30, 36, 0, 3400, 6, 6, 4, 4, 1, 1, true, true, 3, "Clear the harbour district: destroy 36 enemies, then bring down the gorilla and the hammer giant."),
    ];

    /// <summary>The 30 last-robot-standing levels (mode 6); TotalKills is the number of rival robots.</summary>
    public static IReadOnlyList<LevelRow> LastRobotStanding { get; } =
    [
        new(1, 20, 0, 900, 20, 0, 0, 0, 0, 0, false, false, 1, "Last robot standing: 20 rival robots enter the rail yards. Finish in the top 14."),
        new(2, 22, 0, 1000, 22, 0, 0, 0, 0, 0, false, false, 2, "Last robot standing: 22 rival robots enter the market streets. Finish in the top 14."),
        new(3, 24, 0, 1100, 24, 0, 0, 0, 0, 0, false, false, 3, "Last robot standing: 24 rival robots enter the north bridge. Finish in the top 14."),
        new(4, 26, 0, 1200, 26, 0, 0, 0, 0, 0, false, false, 1, "Last robot standing: 26 rival robots enter the industrial park. Finish in the top 14."),
        new(5, 28, 0, 1300, 28, 0, 0, 0, 0, 0, false, false, 2, "Last robot standing: 28 rival robots enter the stadium blocks. Finish in the top 14."),
        new(6, 30, 0, 1400, 30, 0, 0, 0, 0, 0, false, false, 3, "Last robot standing: 30 rival robots enter the river front. Finish in the top 14."),
        new(7, 32, 0, 1500, 32, 0, 0, 0, 0, 0, false, false, 1, "Last robot standing: 32 rival robots enter the harbour district. Finish in the top 14."),
        new(8, 34, 0, 1600, 34, 0, 0, 0, 0, 0, false, false, 2, "Last robot standing: 34 rival robots enter the old town. Finish in the top 14."),
        new(9, 36, 0, 1700, 36, 0, 0, 0, 0, 0, false, false, 3, "Last robot standing: 36 rival robots enter the financial quarter. Finish in the top 14."),
        new(10, 38, 0, 1800, 38, 0, 0, 0, 0, 0, false, false, 1, "Last robot standing: 38 rival robots enter the central plaza. Finish in the top 14."),
        new(11, 40, 0, 1900, 40, 0, 0, 0, 0, 0, false, false, 2, "Last robot standing: 40 rival robots enter the rail yards. Finish in the top 14."),
        new(12, 42, 0, 2000, 42, 0, 0, 0, 0, 0, false, false, 3, "Last robot standing: 42 rival robots enter the market streets. Finish in the top 14."),
        new(13, 44, 0, 2100, 44, 0, 0, 0, 0, 0, false, false, 1, "Last robot standing: 44 rival robots enter the north bridge. Finish in the top 14."),
        new(14, 46, 0, 2200, 46, 0, 0, 0, 0, 0, false, false, 2, "Last robot standing: 46 rival robots enter the industrial park. Finish in the top 14."),
        new(15, 48, 0, 2300, 48, 0, 0, 0, 0, 0, false, false, 3, "Last robot standing: 48 rival robots enter the stadium blocks. Finish in the top 14."),
        new(16, 50, 0, 2400, 50, 0, 0, 0, 0, 0, false, false, 1, "Last robot standing: 50 rival robots enter the river front. Finish in the top 14."),
        new(17, 52, 0, 2500, 52, 0, 0, 0, 0, 0, false, false, 2, "Last robot standing: 52 rival robots enter the harbour district. Finish in the top 14."),
        new(18, 54, 0, 2600, 54, 0, 0, 0, 0, 0, false, false, 3, "Last robot standing: 54 rival robots enter the old town. Finish in the top 14."),
        new(19, 56, 0, 2700, 56, 0, 0, 0, 0, 0, false, false, 1, "Last robot standing: 56 rival robots enter the financial quarter. Finish in the top 14."),
        new(20, 58, 0, 2800, 58, 0, 0, 0, 0, 0, false, false, 2, "Last robot standing: 58 rival robots enter the central plaza. Finish in the top 14."),
        new(21, 60, 0, 2900, 60, 0, 0, 0, 0, 0, false, false, 3, "Last robot standing: 60 rival robots enter the rail yards. Finish in the top 14."),
        new(22, 62, 0, 3000, 62, 0, 0, 0, 0, 0, false, false, 1, "Last robot standing: 62 rival robots enter the market streets. Finish in the top 14."),
        new(23, 64, 0, 3100, 64, 0, 0, 0, 0, 0, false, false, 2, "Last robot standing: 64 rival robots enter the north bridge. Finish in the top 14."),
        new(24, 66, 0, 3200, 66, 0, 0, 0, 0, 0, false, false, 3, "Last robot standing: 66 rival robots enter the industrial park. Finish in the top 14."),
        new(25, 68, 0, 3300, 68, 0, 0, 0, 0, 0, false, false, 1, "Last robot standing: 68 rival robots enter the stadium blocks. Finish in the top 14."),
        new(26, 70, 0, 3400, 70, 0, 0, 0, 0, 0, false, false, 2, "Last robot standing: 70 rival robots enter the river front. Finish in the top 14."),
        new(27, 72, 0, 3500, 72, 0, 0, 0, 0, 0, false, false, 3, "Last robot standing: 72 rival robots enter the harbour district. Finish in the top 14."),
        new(28, 74, 0, 3600, 74, 0, 0, 0, 0, 0, false, false, 1, "Last robot standing: 74 rival robots enter the old town. Finish in the top 14."),
        new(29, 76, 0, 3700, 76, 0, 0, 0, 0, 0, false, false, 2, "Last robot standing: 76 rival robots enter the financial quarter. Finish in the top 14."),
        new(30, 78, 0, 3800, 78, 0, 0, 0, 0, 0, false, false, 3, "Last robot standing: 78 rival robots enter the central plaza. Finish in the top 14."),
    ];

    /// <summary>The 20 levels shared by the mines-and-missiles and zombie modes (modes 4 and 5).</summary>
    public static IReadOnlyList<LevelRow> MinesAndZombies { get; } =
    [
        new(1, 9, 1000, 600, 1, 0, 0, 1, 0, 0, false, false, 1, "Collect 1000 points in the industrial park. Watch the ground for mines and the sky for missiles."),
        new(2, 10, 1250, 700, 1, 0, 0, 1, 0, 0, false, false, 2, "Collect 1250 points in the stadium blocks. Watch the ground for mines and the sky for missiles."),
        new(3, 11, 1500, 800, 1, 0, 0, 1, 0, 0, false, false, 3, "Collect 1500 points in the river front. Watch the ground for mines and the sky for missiles."),
        new(4, 12, 1750, 900, 1, 0, 0, 1, 0, 0, false, false, 1, "Collect 1750 points in the harbour district. Watch the ground for mines and the sky for missiles."),
        new(5, 13, 2000, 1000, 2, 0, 0, 1, 0, 0, false, false, 2, "Collect 2000 points in the old town. Watch the ground for mines and the sky for missiles."),
        new(6, 14, 2250, 1100, 2, 1, 0, 1, 0, 0, false, false, 3, "Collect 2250 points in the financial quarter. Watch the ground for mines and the sky for missiles."),
        new(7, 15, 2500, 1200, 2, 1, 0, 1, 0, 0, false, false, 1, "Collect 2500 points in the central plaza. Watch the ground for mines and the sky for missiles."),
        new(8, 16, 2750, 1300, 2, 1, 1, 1, 0, 0, false, false, 2, "Collect 2750 points in the rail yards. Watch the ground for mines and the sky for missiles."),
        new(9, 17, 3000, 1400, 2, 1, 1, 1, 0, 0, false, false, 3, "Collect 3000 points in the market streets. Watch the ground for mines and the sky for missiles."),
        new(10, 18, 3250, 1500, 3, 1, 1, 1, 0, 0, false, false, 1, "Collect 3250 points in the north bridge. Watch the ground for mines and the sky for missiles."),
        new(11, 19, 3500, 1600, 3, 1, 1, 1, 0, 0, false, false, 2, "Collect 3500 points in the industrial park. Watch the ground for mines and the sky for missiles."),
        new(12, 20, 3750, 1700, 3, 2, 1, 1, 0, 0, false, false, 3, "Collect 3750 points in the stadium blocks. Watch the ground for mines and the sky for missiles."),
        new(13, 21, 4000, 1800, 3, 2, 1, 1, 0, 0, false, false, 1, "Collect 4000 points in the river front. Watch the ground for mines and the sky for missiles."),
        new(14, 22, 4250, 1900, 3, 2, 1, 1, 0, 0, false, false, 2, "Collect 4250 points in the harbour district. Watch the ground for mines and the sky for missiles."),
        new(15, 23, 4500, 2000, 4, 2, 1, 1, 0, 0, false, false, 3, "Collect 4500 points in the old town. Watch the ground for mines and the sky for missiles."),
        new(16, 24, 4750, 2100, 4, 2, 2, 1, 0, 0, false, false, 1, "Collect 4750 points in the financial quarter. Watch the ground for mines and the sky for missiles."),
        new(17, 25, 5000, 2200, 4, 2, 2, 1, 0, 0, false, false, 2, "Collect 5000 points in the central plaza. Watch the ground for mines and the sky for missiles."),
        new(18, 26, 5250, 2300, 4, 3, 2, 1, 0, 0, false, false, 3, "Collect 5250 points in the rail yards. Watch the ground for mines and the sky for missiles."),
        new(19, 27, 5500, 2400, 4, 3, 2, 1, 0, 0, false, false, 1, "Collect 5500 points in the market streets. Watch the ground for mines and the sky for missiles."),
        new(20, 28, 5750, 2500, 5, 3, 2, 1, 0, 0, false, false, 2, "Collect 5750 points in the north bridge. Watch the ground for mines and the sky for missiles."),
    ];

    /// <summary>How many levels mode <paramref name="mode"/> has; none for the battle zone, which has no levels.</summary>
    public static int? LevelCount(int mode) => mode switch
    {
        Modes.Career or Modes.ThirdPerson => Career.Count,
        Modes.MinesAndMissiles or Modes.Zombie => MinesAndZombies.Count,
        Modes.LastRobotStanding => LastRobotStanding.Count,
        _ => null,
    };

    /// <summary>The one preset level of the third-person mode (mode 3).</summary>
    public static LevelRow ThirdPerson { get; } =
        new(1, 12, 1500, 900, 2, 1, 0, 1, 0, 0, false, false, 2, "Third-person patrol: earn 1500 points fighting through the downtown blocks on foot.");
}
