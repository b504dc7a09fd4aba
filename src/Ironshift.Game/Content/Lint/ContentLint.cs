using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Content.Lint;

/// <summary>
/// Builds every scene on a headless host of its own and reports what its builders left unwired: empty
/// references, silent buttons, clip events and damage messages nothing takes, tags no object carries, level
/// data out of order.
/// </summary>
public static class ContentLint
{
    private static readonly ISceneCheck[] _sceneChecks =
    [
        new EmptyReferenceCheck(),
        new ButtonHandlerCheck(),
        new AnimationEventCheck(),
        new DamageMessageCheck(),
        new LevelListCheck(),
    ];

    /// <summary>Every finding of every scene, the level data's included.</summary>
    public static List<LintFinding> Run() => LintAllowances.Apply(Lint(LintTarget.All(SceneNames()), static _ => { }, whole: true), reportUnused: true);

    /// <summary>Lints the given builds; <paramref name="afterLoad"/> runs on each built scene before the checks.</summary>
    public static List<LintFinding> Run(IEnumerable<LintTarget> targets, Action<LintedScene> afterLoad) =>
        LintAllowances.Apply(Lint(targets, afterLoad, whole: false), reportUnused: false);

    // The tags and the level data are judged over the whole game, so only a run over every scene reports them.
    private static List<LintFinding> Lint(IEnumerable<LintTarget> targets, Action<LintedScene> afterLoad, bool whole)
    {
        var findings = new List<LintFinding>(whole ? LevelDataCheck.Findings() : []);
        var tags = new TagCheck();
        foreach (var target in targets)
        {
            using var host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);
            var (scene, error) = Build(target, host);
            if (scene is null)
            {
                findings.Add(new LintFinding(target.Label, "-", "build", $"the scene failed to build: {error}"));
                continue;
            }
            afterLoad(scene);
            foreach (var check in _sceneChecks)
                findings.AddRange(check.Check(scene));
            tags.Collect(scene);
        }
        if (whole)
            findings.AddRange(tags.Findings());
        return findings;
    }

    // A builder or a creation callback that throws is itself a finding; the other scenes are still linted.
    private static (LintedScene? Scene, string? Error) Build(LintTarget target, HeadlessHost host)
    {
        try
        {
            target.Load(host);
            return (new LintedScene(target.Label, host.Scene, target.Mode), null);
        }
        catch (Exception error)
        {
            return (null, $"{error.GetType().Name}: {error.Message}");
        }
    }

    private static IEnumerable<string> SceneNames()
    {
        using var host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);
        return [.. host.Scenes.Definitions.OrderBy(static d => d.BuildIndex).Select(static d => d.Name)];
    }
}
