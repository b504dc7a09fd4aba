/*
 * Compares the length of the level lists a scene holds with the tables in LevelTable. Check finds
 * each LevelSelectionScript and GameManager in the scene, the matching Compare overload pairs each
 * list's count with its table's, and Differences turns the unequal pairs into findings. A scene
 * with neither component gives none.
 */
using Ironshift.Game.Content.Levels;
using Ironshift.Game.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Lint;

/// <summary>A list built from the level data (the level buttons, the mission's level objects) whose count differs from its table.</summary>
public sealed class LevelListCheck : ISceneCheck
{
    public IEnumerable<LintFinding> Check(LintedScene scene)
    {
        foreach (var target in scene.Scene.AllObjects())
        {
            foreach (var selection in target.GetComponents<LevelSelectionScript>())
            {
                foreach (var finding in Compare(scene, target, selection))
                    yield return finding;
            }
            foreach (var mission in target.GetComponents<GameManager>())
            {
                foreach (var finding in Compare(scene, target, mission))
                    yield return finding;
            }
        }
    }

    /// <summary>
    /// levelsM2 and levelsM4 both answer to the mines-and-zombies table, since two modes share its
    /// rows.
    /// </summary>
    private static IEnumerable<LintFinding> Compare(LintedScene scene, SceneObject target, LevelSelectionScript selection) =>
        Differences(scene, target, nameof(LevelSelectionScript),
        [
            (nameof(selection.levels), selection.levels.Count, LevelTable.Career.Count),
            (nameof(selection.levelsM2), selection.levelsM2.Count, LevelTable.MinesAndZombies.Count),
            (nameof(selection.levelsM4), selection.levelsM4.Count, LevelTable.MinesAndZombies.Count),
            (nameof(selection.levelsM6), selection.levelsM6.Count, LevelTable.LastRobotStanding.Count),
        ]);

    /// <summary>
    /// Levels are counted here as children of a parent object. An empty parent reference counts as
    /// 0, which is reported too, because a loaded table has at least one row.
    /// </summary>
    private static IEnumerable<LintFinding> Compare(LintedScene scene, SceneObject target, GameManager mission) =>
        Differences(scene, target, nameof(GameManager),
        [
            (nameof(mission.levels), mission.levels?.ChildCount ?? 0, LevelTable.Career.Count),
            (nameof(mission.levelsM3), mission.levelsM3?.ChildCount ?? 0, LevelTable.MinesAndZombies.Count),
            (nameof(mission.levelsLMS), mission.levelsLMS?.ChildCount ?? 0, LevelTable.LastRobotStanding.Count),
        ]);

    /// <summary>
    /// The field reads like "LevelSelectionScript.levelsM2"; the allowance for the mode selection
    /// scene matches on that prefix up to the dot.
    /// </summary>
    private static IEnumerable<LintFinding> Differences(LintedScene scene, SceneObject target, string owner, (string Field, int Count, int Rows)[] lists) =>
        lists.Where(static l => l.Count != l.Rows)
            .Select(l => scene.Finding(target, $"{owner}.{l.Field}", $"has {l.Count} levels, its table {l.Rows}"));
}
