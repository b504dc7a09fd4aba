using Ironshift.Game.Progress;

namespace Ironshift.Game.World.Population;

/// <summary>How many enemies the spawner may let out over a whole mission, by mode and career level.</summary>
public static class MissionEnemyCap
{
    public const int CareerEarlyLevels = 30;
    public const int OpenModes = 200;
    public const int LastRobotStanding = 300;

    // Career levels 11 to 30; 1 to 10 share one cap.
    private static readonly int[] _careerFrom11 = [27, 29, 31, 33, 35, 22, 14, 15, 25, 16, 27, 28, 29, 18, 18, 32, 19, 34, 35, 21];

    /// <summary>
    /// The cap for <paramref name="mode"/> at <paramref name="careerLevel"/>; a level the table lacks keeps
    /// <paramref name="previous"/>. A career cap never falls below the level's <paramref name="killTarget"/>, or a
    /// level whose table cap is lower could not be won.
    /// </summary>
    public static int For(int mode, int careerLevel, int previous, int killTarget = 0) =>
        mode == Modes.Career ? Math.Max(Table(mode, careerLevel, previous), killTarget) : Table(mode, careerLevel, previous);

    private static int Table(int mode, int careerLevel, int previous) => mode switch
    {
        Modes.Career => careerLevel switch
        {
            >= 1 and <= 10 => CareerEarlyLevels,
            >= 11 and <= 30 => _careerFrom11[careerLevel - 11],
            _ => previous,
        },
        Modes.BattleZone or Modes.ThirdPerson or Modes.MinesAndMissiles or Modes.Zombie => OpenModes,
        Modes.LastRobotStanding => LastRobotStanding,
        _ => previous,
    };
}
