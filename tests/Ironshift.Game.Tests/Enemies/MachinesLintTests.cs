/*
 * Runs the content lint over the gameplay scene with one level's machines switched on, for a
 * career level and a last-robot-standing level, and expects no findings.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.Lint;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;

namespace Ironshift.Game.Tests.Enemies;

public sealed class MachinesLintTests
{
    [Theory]
    [InlineData(Modes.Career, 14)]
    [InlineData(Modes.LastRobotStanding, 1)]
    public void A_level_with_its_machines_built_leaves_nothing_unwired_and_every_enemy_hurtable(int mode, int level)
    {
        var built = 0;
        var findings = ContentLint.Run([new LintTarget(GameScenes.GamePlay, mode, Robot: 0)], _ =>
        {
            var mission = GameManager.instance!;
            var container = mode == Modes.Career ? mission.levels! : mission.levelsLMS!;
            // Levels count from one and children from zero, so level 14 is child 13.
            var chosen = container.GetChild(level - 1);
            chosen.SetActive(true);
            built = chosen.GetComponent<PlacedMachines>()!.Machines.Count;
        });

        // An empty level would also lint without findings, so this proves there were machines to
        // check.
        Assert.True(built > 0);
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }
}
