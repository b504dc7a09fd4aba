namespace Ironshift.Game.Content.Lint;

/// <summary>One thing the content lint found: where it is (scene, object path, field) and what is wrong.</summary>
public sealed record LintFinding(string Scene, string Path, string Field, string Problem)
{
    public override string ToString() => $"{Scene}: {Path}: {Field}: {Problem}";
}
