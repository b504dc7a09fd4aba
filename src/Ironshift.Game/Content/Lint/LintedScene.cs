using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Lint;

/// <summary>A built scene under the lint, the label its findings carry ("GamePlay mode 3 robot 2"), and its mode (none outside a mission).</summary>
public sealed record LintedScene(string Label, Scene Scene, int? Mode)
{
    public LintFinding Finding(SceneObject target, string field, string problem) => new(Label, target.Path, field, problem);
}
