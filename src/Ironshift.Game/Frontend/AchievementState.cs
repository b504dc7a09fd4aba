/*
 * Tells an unearned achievement from one ready to claim and one already paid.
 */
namespace Ironshift.Game.Frontend;

public enum AchievementState
{
    Unavailable,
    Available,
    Claimed,
}
