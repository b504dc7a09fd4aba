namespace Ironshift.Game.Content.Lint;

/// <summary>
/// Findings that are known and explained: the scene, object path and field (a field ending in "." covers every
/// field of that component), and why. An allowance that no longer matches a finding is itself reported, so the
/// list only shrinks.
/// </summary>
public static class LintAllowances
{
    public sealed record Allowance(string Scene, string Path, string Field, string Why)
    {
        public bool Covers(LintFinding finding) =>
            (finding.Scene == Scene || finding.Scene.StartsWith(Scene + " ", StringComparison.Ordinal))
            && finding.Path == Path
            && (Field.EndsWith('.') ? finding.Field.StartsWith(Field, StringComparison.Ordinal) : finding.Field == Field);
    }

    public static readonly IReadOnlyList<Allowance> All =
    [
        new(GameScenes.ModeSelection, "Canvas", "LevelSelectionScript.",
            "here it only holds the chosen mode for the mission; its lists and panels belong to the Level Selection screen"),
        new(GameScenes.Menu, "TimedRewardsPanelCanvas/TimedRewardsPanel/Card/Prize0/ClaimButton", "Button.OnClick", TimedClaim),
        new(GameScenes.Menu, "TimedRewardsPanelCanvas/TimedRewardsPanel/Card/Prize1/ClaimButton", "Button.OnClick", TimedClaim),
        new(GameScenes.Menu, "TimedRewardsPanelCanvas/TimedRewardsPanel/Card/Prize2/ClaimButton", "Button.OnClick", TimedClaim),
        new(GameScenes.Menu, "TimedRewardsPanelCanvas/TimedRewardsPanel/Card/Prize3/ClaimButton", "Button.OnClick", TimedClaim),
        new(Sandbox.SandboxScene.Name, "SandboxCanvas/disabledButton", "Button.OnClick", "the showcase's disabled button does nothing by design"),
        new(Sandbox.SandboxScene.Name, "SandboxCanvas/groupPanel/lockedButton", "Button.OnClick", "the showcase's button in a locked group does nothing by design"),
    ];

    private const string TimedClaim = "bound by the timed-rewards view when the panel first opens";

    /// <summary>The findings no allowance covers, and when asked one finding for each allowance that covered nothing.</summary>
    public static List<LintFinding> Apply(IReadOnlyList<LintFinding> findings, bool reportUnused)
    {
        var used = new HashSet<Allowance>();
        var left = new List<LintFinding>();
        foreach (var finding in findings)
        {
            var allowance = All.FirstOrDefault(a => a.Covers(finding));
            if (allowance is null)
                left.Add(finding);
            else
                used.Add(allowance);
        }
        if (reportUnused)
            left.AddRange(All.Where(a => !used.Contains(a))
                .Select(static a => new LintFinding(a.Scene, a.Path, a.Field, "is allowed but nothing is wrong with it now: take it off the lint's allowances")));
        return left;
    }
}
