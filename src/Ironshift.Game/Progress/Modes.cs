namespace Ironshift.Game.Progress;

/// <summary>The six mode numbers the front end hands to the mission in <c>LevelSelectionScript.modeNumber</c>.</summary>
public static class Modes
{
    public const int Career = 1;
    public const int BattleZone = 2;
    public const int ThirdPerson = 3;
    public const int MinesAndMissiles = 4;
    public const int Zombie = 5;
    public const int LastRobotStanding = 6;

    public const int Count = 6;
}
