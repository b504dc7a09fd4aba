/*
 * Builds tiny scenes by hand and runs the lint checks on them directly. Make adds objects to the
 * host's scene, and Linted wraps that scene in the form the checks take. Wiring and Stomper exist
 * to give the checks fields and an event method to find. Checks called through Check answer for
 * one scene, TagCheck collects first and reports afterwards, and LintAllowances filters findings
 * already made.
 */
using Ironshift.Game.Content.Lint;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Progress;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.TouchControls;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Content.Lint;

public sealed class SceneChecksTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A null mode does not excuse mode-bound fields: the first test still gets a finding for
    /// waves.
    /// </summary>
    private LintedScene Linted => new("Test", _host.Scene, Mode: null);

    private SceneObject Make(string name, SceneObject? parent = null) => _host.Scene.CreateObject(name, parent);

    /// <summary>
    /// Each field stands for one case: a plain reference, an optional one, a list, an array, one
    /// bound to a mode, and a string that is no reference and gives no finding even when empty.
    /// </summary>
    public sealed class Wiring : Behaviour
    {
        public SceneObject? target;
        [Optional("a test field that may stay empty")]
        public SceneObject? spare;
        public List<Text> labels = [];
        public SceneObject[] parts = [];
        [WiredInModes(Modes.Zombie)]
        public SceneObject? waves;
        public string note = "";
    }

    [Fact]
    public void Empty_references_are_found_by_field_and_item_and_marked_ones_are_let_be()
    {
        var holder = Make("Holder");
        var label = Make("Label").AddComponent<Text>();
        // Leaves target, spare and waves null, puts a null at item 1 of labels and empties parts.
        // Only spare escapes, because it is marked Optional.
        holder.AddComponent<Wiring>(w => (w.labels, w.parts) = ([label, null!], []));

        var findings = new EmptyReferenceCheck().Check(Linted).Select(f => $"{f.Path} {f.Field} {f.Problem}").ToList();

        Assert.Equal(
            ["Holder Wiring.target is empty", "Holder Wiring.labels item 1 is empty", "Holder Wiring.parts has no items", "Holder Wiring.waves is empty"],
            findings);
    }

    [Fact]
    public void A_mode_bound_reference_is_held_to_its_mode_only()
    {
        var holder = Make("Holder");
        var label = holder.AddComponent<Text>();
        // Only waves and the optional spare stay empty, so the mode alone decides whether there is
        // a finding.
        holder.AddComponent<Wiring>(w => (w.target, w.parts, w.labels) = (holder, [holder], [label]));

        Assert.Empty(new EmptyReferenceCheck().Check(Linted with { Mode = Modes.Career }));
        Assert.Single(new EmptyReferenceCheck().Check(Linted with { Mode = Modes.Zombie }));
    }

    [Fact]
    public void A_button_is_silent_unless_a_handler_or_a_touch_button_answers_it()
    {
        Make("Silent").AddComponent<Button>();
        Make("Clicked").AddComponent<Button>(b => b.OnClick = () => { });
        Make("Held").AddComponent<Button>(b => b.OnPress = () => { });
        // This button has no handler of its own; the TouchButton on the same object answers for
        // it.
        var touch = Make("Touch");
        touch.AddComponent<Button>();
        touch.AddComponent<TouchButton>(t => t.Key = Key.Space);

        var finding = Assert.Single(new ButtonHandlerCheck().Check(Linted));

        Assert.Equal(("Silent", "Button.OnClick"), (finding.Path, finding.Field));
    }

    public sealed class Stomper : Behaviour
    {
        public void StompDamage()
        {
        }
    }

    [Fact]
    public void A_clip_event_must_reach_a_behaviour_on_the_animators_object()
    {
        // Stomper has a StompDamage method but no AttackPower, so just the second event should be
        // reported.
        var clip = new Clip("Attack", [], [new ClipEvent(0.1f, "StompDamage"), new ClipEvent(0.3f, "AttackPower")]);
        var controller = new AnimatorController("Robot", [], [new AnimatorLayer("Base", "Attack", [new AnimatorState("Attack", clip)])]);
        var robot = Make("Robot");
        robot.AddComponent<Stomper>();
        robot.AddComponent<Animator>(a => a.Controller = controller);
        // An animator with no controller has no clips to check, and is a finding in itself.
        Make("Empty").AddComponent<Animator>();

        var findings = new AnimationEventCheck().Check(Linted).Select(f => $"{f.Path} {f.Field} {f.Problem}").ToList();

        Assert.Equal(["Robot clip Attack event 'AttackPower' reaches no behaviour on the object", "Empty Animator.Controller is empty"], findings);
    }

    [Fact]
    public void An_enemy_no_damage_message_reaches_is_a_finding()
    {
        var gunner = Make("Gunner");
        gunner.AddComponent<Enemy_Controller>();
        // The arm has no enemy script but passes, because its parent carries Enemy_Controller. The
        // statue has none on itself and no parent.
        Make("Arm", gunner).Tag = Tags.Enemy;
        Make("Statue").Tag = Tags.Enemy;

        var finding = Assert.Single(new DamageMessageCheck().Check(Linted));

        Assert.Equal(("Statue", "tag Enemy"), (finding.Path, finding.Field));
    }

    [Fact]
    public void An_allowance_hides_its_finding_and_one_that_hides_nothing_is_reported()
    {
        var allowed = LintAllowances.All[0];
        // The field is the allowance's own with "levels" added, so an allowance has to cover
        // longer field names that begin with its field.
        var covered = new LintFinding(allowed.Scene, allowed.Path, allowed.Field + "levels", "has no items");
        var other = new LintFinding("Menu", "Canvas", "MainMenu.x", "is empty");

        Assert.Equal([other], LintAllowances.Apply([covered, other], reportUnused: false));
        // With no findings to hide, each allowance is unused, so the report must be as long as the
        // list.
        var stale = LintAllowances.Apply([], reportUnused: true);
        Assert.Equal(LintAllowances.All.Count, stale.Count);
        Assert.All(stale, f => Assert.Contains("take it off", f.Problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_tested_tag_no_object_carries_is_a_finding_and_an_expected_later_tag_now_carried_is_one_too()
    {
        // Puts each known tag on an object except Fountain and the expected-later ones, which
        // leaves Fountain as the one tag missing without excuse.
        foreach (var tag in Tags.All.Where(t => t != Tags.Fountain && !TagCheck.ExpectedLater.ContainsKey(t)))
            Make(tag).Tag = tag;
        // EnemyTank is on the expected-later list, so carrying it now makes that entry out of
        // date.
        Make("Tank").Tag = Tags.EnemyTank;
        var tags = new TagCheck();

        // Findings reports on what has been collected, so Collect must come first.
        tags.Collect(Linted);

        Assert.Equal(
            ["tag EnemyTank is carried now: take it off the lint's expected-later list", "tag Fountain is tested by the game but carried by no object"],
            tags.Findings().Select(f => $"{f.Field} {f.Problem}"));
    }
}
