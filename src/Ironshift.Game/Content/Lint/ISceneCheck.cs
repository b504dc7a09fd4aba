namespace Ironshift.Game.Content.Lint;

/// <summary>One rule the lint applies to every built scene.</summary>
public interface ISceneCheck
{
    IEnumerable<LintFinding> Check(LintedScene scene);
}
