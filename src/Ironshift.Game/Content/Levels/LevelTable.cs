using Ironshift.Game.Progress;

namespace Ironshift.Game.Content.Levels;

/// <summary>
/// Every level of every mode, one row each, read once from the level files in assets/levels. Targets and rewards
/// rise with the level number; a file that cannot be used leaves its modes one plain level to play.
/// </summary>
public static class LevelTable
{
    public const string CareerFile = "career.json";
    public const string LastRobotStandingFile = "last-robot-standing.json";
    public const string MinesAndZombiesFile = "mines-and-zombies.json";
    public const string ThirdPersonFile = "third-person.json";

    private static readonly Lazy<LoadedLevels> _career = Read(CareerFile,
        new LevelRow(1, 7, 0, 500, 0, 0, 0, 1, 0, 0, false, false, 1, "Sweep the old town: destroy 7 enemies."));

    private static readonly Lazy<LoadedLevels> _lastRobotStanding = Read(LastRobotStandingFile,
        new LevelRow(1, 20, 0, 900, 20, 0, 0, 0, 0, 0, false, false, 1, "Last robot standing: 20 rival robots enter the rail yards."));

    private static readonly Lazy<LoadedLevels> _minesAndZombies = Read(MinesAndZombiesFile,
        new LevelRow(1, 9, 1000, 600, 1, 0, 0, 1, 0, 0, false, false, 1, "Collect 1000 points in the industrial park. Watch the ground for mines and the sky for missiles."));

    private static readonly Lazy<LoadedLevels> _thirdPerson = Read(ThirdPersonFile,
        new LevelRow(1, 12, 1500, 900, 2, 1, 0, 1, 0, 0, false, false, 2, "Third-person patrol: earn 1500 points fighting through the downtown blocks on foot."));

    /// <summary>The career levels (mode 1).</summary>
    public static IReadOnlyList<LevelRow> Career => _career.Value.Rows;

    /// <summary>The last-robot-standing levels (mode 6); TotalKills is the number of rival robots.</summary>
    public static IReadOnlyList<LevelRow> LastRobotStanding => _lastRobotStanding.Value.Rows;

    /// <summary>The levels shared by the mines-and-missiles and zombie modes (modes 4 and 5).</summary>
    public static IReadOnlyList<LevelRow> MinesAndZombies => _minesAndZombies.Value.Rows;

    /// <summary>The one preset level of the third-person mode (mode 3).</summary>
    public static LevelRow ThirdPerson => _thirdPerson.Value.Rows[0];

    /// <summary>Each level file with what was wrong with it (null when it was read whole).</summary>
    public static IEnumerable<(string File, LoadedLevels List)> Files =>
    [
        (CareerFile, _career.Value), (LastRobotStandingFile, _lastRobotStanding.Value),
        (MinesAndZombiesFile, _minesAndZombies.Value), (ThirdPersonFile, _thirdPerson.Value),
    ];

    /// <summary>How many levels mode <paramref name="mode"/> has; none for the battle zone, which has no levels.</summary>
    public static int? LevelCount(int mode) => mode switch
    {
        Modes.Career or Modes.ThirdPerson => Career.Count,
        Modes.MinesAndMissiles or Modes.Zombie => MinesAndZombies.Count,
        Modes.LastRobotStanding => LastRobotStanding.Count,
        _ => null,
    };

    // The fallback is one plain level, so a broken file still leaves its modes playable.
    private static Lazy<LoadedLevels> Read(string file, LevelRow fallback) =>
        new(() => LevelFile.Load(Path.Combine(LevelFile.Folder, file), [fallback]));
}
