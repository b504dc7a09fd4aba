namespace Ironshift.Game.Content.Levels;

/// <summary>
/// One level's objective and rewards, as a designer tunes them: kill and points targets, enemy counts,
/// cash reward, which giant brutes come, which ending plays (1 to 3), and the briefing on its panel.
/// </summary>
public sealed record LevelRow(
    int Level,
    int TotalKills,
    int Points,
    int CashReward,
    int RobotEnemy,
    int DroneEnemy,
    int TankEnemy,
    int RobotEnemyCars,
    int GorillasToKill,
    int HammerToKill,
    bool IsGorilla,
    bool IsHammer,
    int Ending,
    string Briefing)
{
    public bool IsBoth => IsGorilla && IsHammer;
}
