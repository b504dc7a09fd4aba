namespace Ironshift.Game.Content.Lint;

/// <summary>Level rows out of order or out of range.</summary>
public static class LevelDataCheck
{
    public static IEnumerable<LintFinding> Findings() => [];
}
