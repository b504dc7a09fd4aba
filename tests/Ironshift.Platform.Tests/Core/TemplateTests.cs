/*
 * Checks that spawning copies a template: an inactive object with children, components and
 * references between them. References to parts of the template must lead to the matching parts of
 * the copy, while references to objects outside it stay as they are. Tests build a template, spawn
 * one or more copies, then change or inspect one side and look at the other. The behaviours at the
 * end hold the field shapes that need care: single references, arrays, lists, sets and delegates.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Platform.Tests.Core;

public sealed class TemplateTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    private (SceneObject Template, Turret Turret) BuildTurretTemplate(SceneObject outsider)
    {
        // Kept inactive so that the template's own components are never created; only the copies
        // wake.
        var template = _host.Scene.CreateObject("Turret", active: false);
        template.Tag = "Enemy";
        var barrel = template.CreateChild("Barrel");
        var muzzle = barrel.CreateChild("Muzzle");
        muzzle.Transform.LocalPosition = new Vector3(0, 0, 2);
        var turret = template.AddComponent<Turret>(t =>
        {
            t.barrel = barrel.Transform;
            // Mixes an inner and an outer object in one array, so each element has to be mapped on
            // its own instead of the array as a whole.
            t.muzzles = [muzzle, outsider];
            t.helpers = [barrel.AddComponent<Helper>()];
            t.target = outsider;
            t.range = 15f;
        });
        return (template, turret);
    }

    [Fact]
    public void A_copy_points_at_its_own_parts_and_keeps_references_outside_the_template()
    {
        var outsider = _host.Scene.CreateObject("Player");
        var (template, _) = BuildTurretTemplate(outsider);

        var copy = _host.Scene.Spawn(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var turret = copy.GetComponent<Turret>()!;

        // The copy is active although the template is not, and that is what lets its OnCreate run.
        Assert.True(copy.ActiveSelf);
        Assert.Equal("Enemy", copy.Tag);
        Assert.Same(copy.Find("Barrel")!.Transform, turret.barrel);
        Assert.Same(copy.Find("Barrel/Muzzle"), turret.muzzles[0]);
        Assert.Same(outsider, turret.muzzles[1]);
        Assert.Same(copy.Find("Barrel")!.GetComponent<Helper>(), turret.helpers[0]);
        Assert.Same(outsider, turret.target);
        // The spawn position (10, 0, 0) plus the muzzle's local offset (0, 0, 2), with no
        // rotation.
        Assert.Equal(new Vector3(10, 0, 2), turret.muzzles[0].Transform.Position);
        Assert.True(turret.Woke);
    }

    [Fact]
    public void The_template_itself_never_wakes_and_copies_do_not_share_collections()
    {
        var (template, original) = BuildTurretTemplate(_host.Scene.CreateObject("Player"));

        var first = _host.Scene.Spawn(template).GetComponent<Turret>()!;
        var second = _host.Scene.Spawn(template).GetComponent<Turret>()!;
        // Written to the first copy only. Arrays and sets must be separate for each copy, or the
        // change would reach the second copy and the template.
        first.muzzles[1] = first.Object;
        first.seen.Add("x");

        Assert.False(original.Woke);
        Assert.NotSame(first.muzzles, second.muzzles);
        Assert.Empty(second.seen);
        Assert.Empty(original.seen);
    }

    [Fact]
    public void A_change_made_to_the_template_at_run_time_reaches_later_copies()
    {
        var (template, original) = BuildTurretTemplate(_host.Scene.CreateObject("Player"));
        var before = _host.Scene.Spawn(template).GetComponent<Turret>()!;

        // Spawning reads the template's state at the moment of the call, so the earlier copy keeps
        // 15 and the next one gets 40.
        original.range = 40f;
        template.Find("Barrel")!.Transform.LocalScale = new Vector3(2, 2, 2);
        var after = _host.Scene.Spawn(template).GetComponent<Turret>()!;

        Assert.Equal(15f, before.range);
        Assert.Equal(40f, after.range);
        Assert.Equal(new Vector3(2, 2, 2), after.barrel!.LocalScale);
    }

    [Fact]
    public void Handlers_bound_to_template_parts_are_rebound_to_the_copy()
    {
        var template = _host.Scene.CreateObject("Button", active: false);
        var counter = template.AddComponent<Helper>();
        // The delegate carries the template's Helper as its target. Copying it as it is would make
        // a click on the copy count on the template.
        var button = template.AddComponent<Clicker>(c => c.clicked = counter.Count);

        var copy = _host.Scene.Spawn(template);
        copy.GetComponent<Clicker>()!.clicked!();

        Assert.Equal(1, copy.GetComponent<Helper>()!.count);
        Assert.Equal(0, counter.count);
        // The template keeps its own handler after the copy has been given a rebound one.
        Assert.NotNull(button.clicked);
    }

    [Fact]
    public void A_copy_spawned_under_a_parent_takes_the_world_placement_it_was_given()
    {
        var parent = _host.Scene.CreateObject("Holder");
        parent.Transform.Position = new Vector3(5, 0, 0);
        var template = _host.Scene.CreateObject("Crate", active: false);

        var copy = _host.Scene.Spawn(template, new Vector3(1, 2, 3), Quaternion.Identity, parent);

        Assert.Same(parent, copy.Parent);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        // The given position is in world space, so the local x is 1 - 5 = -4 under a parent at x =
        // 5.
        Assert.Equal(new Vector3(-4, 2, 3), copy.Transform.LocalPosition);
    }

    private sealed class Turret : Behaviour
    {
        public Transform? barrel;
        public SceneObject[] muzzles = [];
        public List<Helper> helpers = [];
        public SceneObject? target;
        public float range;
        /// <summary>
        /// Readonly and filled by its initializer, yet each copy must still end up with a set of
        /// its own.
        /// </summary>
        public readonly HashSet<string> seen = [];

        public bool Woke { get; private set; }

        protected internal override void OnCreate() => Woke = true;
    }

    private sealed class Helper : Behaviour
    {
        public int count;

        public void Count() => count++;
    }

    private sealed class Clicker : Behaviour
    {
        public Action? clicked;
    }
}
