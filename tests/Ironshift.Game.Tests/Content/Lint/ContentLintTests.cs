/*
 * Runs ContentLint over the game's scenes and proves that it notices faults. The first test
 * expects the scenes as built to give no findings. The others cause one on purpose, by emptying a
 * reference in the built mission scene or by naming a scene that cannot be built, and check what
 * the finding names.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Content.Lint;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;

namespace Ironshift.Game.Tests.Content.Lint;

public sealed class ContentLintTests
{
    [Fact]
    public void Every_scene_of_the_game_is_wired()
    {
        var findings = ContentLint.Run();

        // The joined findings become the failure message, so one failed run lists them all.
        Assert.True(findings.Count == 0, string.Join(Environment.NewLine, findings));
    }

    /// <summary>
    /// Each case gives the mode, the object's path, the field and the action that empties it. The
    /// rankscreenClutter case keeps item 0 and nulls item 1, so a gap inside a list is covered too.
    /// </summary>
    public static TheoryData<int, string, string, Action<GameManager, UIManager>> Unwirings => new()
    {
        { Modes.Career, "UIManager", "UIManager.healthPercentageText", (_, hud) => hud.healthPercentageText = null },
        { Modes.Career, "UIManager", "UIManager.pauseScreen", (_, hud) => hud.pauseScreen = null },
        { Modes.Zombie, "GameManager", "GameManager.secondWaveTimer", (mission, _) => mission.secondWaveTimer = null },
        { Modes.LastRobotStanding, "UIManager", "UIManager.rankscreenClutter", (_, hud) => hud.rankscreenClutter = [hud.rankscreenClutter[0], null!] },
    };

    [Theory]
    [MemberData(nameof(Unwirings))]
    public void A_reference_taken_out_of_the_built_mission_scene_is_a_finding_naming_its_object_and_field(
        int mode, string path, string field, Action<GameManager, UIManager> unwire)
    {
        // The callback reads the static instances when it is called, so it has to run after the
        // scene is built and before it is checked.
        var findings = ContentLint.Run([new LintTarget(GameScenes.GamePlay, mode, Robot: 0)], _ => unwire(GameManager.instance!, UIManager.instance!));

        var finding = Assert.Single(findings, f => f.Field == field);
        Assert.Equal(path, finding.Path);
        Assert.StartsWith($"GamePlay mode {mode} robot 0", finding.Scene, StringComparison.Ordinal);
        Assert.Contains(field, finding.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_is_a_finding_and_the_other_scenes_are_still_linted()
    {
        // The scene that cannot be built comes first, so the run has to get past it to reach the
        // menu.
        var findings = ContentLint.Run([new LintTarget("Nowhere"), new LintTarget(GameScenes.Menu)], _ => { });

        var finding = Assert.Single(findings);
        Assert.Equal(("Nowhere", "build"), (finding.Scene, finding.Field));
        Assert.Contains("failed to build", finding.Problem, StringComparison.Ordinal);
    }
}
