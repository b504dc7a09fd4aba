using Ironshift.Game.Progress;

namespace Ironshift.Game.Content.Lint;

/// <summary>
/// A tag the game tests that no object of any scene carries. Tags whose objects come with later content are
/// listed with the reason; one of them carried by an object is a finding too, so the list only shrinks.
/// </summary>
public sealed class TagCheck
{
    public const string Where = "every scene";

    /// <summary>Tags no scene carries yet, and what brings them.</summary>
    public static readonly IReadOnlyDictionary<string, string> ExpectedLater = new Dictionary<string, string>
    {
        [Tags.EnemyTank] = "the rocket tanks come with the ranged enemies",
        [Tags.tpvehicle] = "the third-person mode's vehicle triggers come with the vehicle forms",
        [Tags.mylevel] = "the level object the flying-enemy spawner looks for comes with the flying enemies",
    };

    private readonly HashSet<string> _carried = [];

    /// <summary>Notes every tag the scene's objects carry, templates and inactive objects included.</summary>
    public void Collect(LintedScene scene)
    {
        foreach (var target in scene.Scene.AllObjects())
            _carried.Add(target.Tag);
    }

    public IEnumerable<LintFinding> Findings()
    {
        foreach (var tag in Tags.All)
        {
            var later = ExpectedLater.ContainsKey(tag);
            var carried = _carried.Contains(tag);
            if (!carried && !later)
                yield return new LintFinding(Where, "-", $"tag {tag}", "is tested by the game but carried by no object");
            if (carried && later)
                yield return new LintFinding(Where, "-", $"tag {tag}", "is carried now: take it off the lint's expected-later list");
        }
    }
}
