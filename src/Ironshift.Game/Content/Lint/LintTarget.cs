using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Content.Lint;

/// <summary>One scene build the lint looks at: a registered scene, and for "GamePlay" one mode and robot.</summary>
public sealed record LintTarget(string Scene, int? Mode = null, int Robot = 0)
{
    public string Label => Mode is null ? Scene : $"{Scene} mode {Mode} robot {Robot}";

    /// <summary>Every registered scene, "GamePlay" once for each mode and robot.</summary>
    public static IEnumerable<LintTarget> All(IEnumerable<string> scenes) =>
        scenes.SelectMany(static scene => scene == GameScenes.GamePlay
            ? Enumerable.Range(1, Modes.Count).SelectMany(mode =>
                Enumerable.Range(0, MissionChoices.Robots).Select(robot => new LintTarget(scene, mode, robot)))
            : [new LintTarget(scene)]);

    /// <summary>Builds the scene and runs its first frame, so references looked up on creation and start are in place.</summary>
    public void Load(HeadlessHost host)
    {
        if (Mode is { } mode)
            MissionChoices.Apply(host, mode, level: 1, Robot);
        host.LoadScene(Scene);
        host.Step();
    }
}
