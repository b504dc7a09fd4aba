using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Progress;

/// <summary>
/// The three choices the front end hands to the mission — mode, level and robot — set directly, for a start
/// straight into a mission from the command line.
/// </summary>
public static class MissionChoices
{
    public const int Robots = 5;

    /// <summary>The mode chosen on the mode-and-level screen; the career when the game started in the mission directly.</summary>
    public static int Mode => LevelSelectionScript.instance?.modeNumber ?? Modes.Career;

    /// <summary>The robot chosen on the robot-selection screen; the starter robot when the game started in the mission directly.</summary>
    public static int Robot => CharacterSelection.instance?.GunCounter ?? 0;

    /// <summary>Null when the choices are valid; otherwise what is wrong with them.</summary>
    public static string? Problem(int mode, int level, int robot) =>
        mode is < 1 or > Modes.Count ? $"--mode must be 1 to {Modes.Count}, not {mode}."
        : level < 1 ? $"--level must be 1 or more, not {level}."
        : robot is < 0 or >= Robots ? $"--robot must be 0 to {Robots - 1}, not {robot}."
        : null;

    public static void Apply(GameHost host, int mode, int level, int robot)
    {
        LevelSelectionScript.instance = new LevelSelectionScript { modeNumber = mode };
        CharacterSelection.instance = new CharacterSelection { GunCounter = robot };
        host.Store.SetInt(StoreKeys.CurrentLevel, level);
    }
}
