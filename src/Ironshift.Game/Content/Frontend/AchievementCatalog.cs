/*
 * Holds the wording and prize of each achievement, which AchievementsPanel turns into list rows
 * and the manager's claimCash.
 */
namespace Ironshift.Game.Content.Frontend;

/// <summary>The achievements' captions and coin prizes, by achievement number.</summary>
public static class AchievementCatalog
{
    /// <summary>
    /// An entry's position is its achievement number, also used to index
    /// AchievementsManager.Conditions, so inserting or reordering here shifts captions and prizes
    /// against the conditions.
    /// </summary>
    public static readonly IReadOnlyList<(string Title, string Description, int Prize)> Entries =
    [
        ("Rookie Pilot", "Complete 2 career levels", 500),
        ("Last One Standing", "Complete 2 last-robot-standing levels", 500),
        ("Minesweeper", "Complete 2 mines-and-missiles levels", 500),
        ("Zombie Hunter", "Complete 2 zombie levels", 500),
        ("Career Climber", "Complete 2 career levels", 1000),
        ("City Defender", "Complete 5 career levels", 2500),
        ("Survivor", "Complete 1 last-robot-standing level", 300),
        ("Arena Veteran", "Complete 2 last-robot-standing levels", 800),
        ("Bomb Dodger", "Complete 1 mines-and-missiles level", 300),
    ];
}
