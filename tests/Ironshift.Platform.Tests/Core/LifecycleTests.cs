/*
 * Checks when a component receives its lifecycle callbacks, and which objects and components scene
 * lookups return. Each test builds objects in a headless host, attaches recorders that write to
 * one shared journal, drives time by hand with Step or Advance, and compares the journal with an
 * exact sequence. Because all recorders share the list, the order across different objects is
 * checked as well as the order within one. Nothing moves between frames by itself, so any entry
 * present before a Step came directly from the call that preceded it.
 */
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Platform.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no scene object or journal entry
    /// carries over from one test to the next.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.ForTest();
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The callback has to run before OnCreate, otherwise the creation entry would go to the
    /// recorder's own default list under the default label and the expected "a:create" would be
    /// missing.
    /// </summary>
    private Recorder AddRecorder(SceneObject target, string label) =>
        target.AddComponent<Recorder>(r =>
        {
            r.Journal = _journal;
            r.Label = label;
        });

    [Fact]
    public void A_component_added_to_a_live_object_is_created_and_enabled_at_once_and_started_before_its_first_frame()
    {
        var target = _host.Scene.CreateObject("thing");
        AddRecorder(target, "a");
        Assert.Equal(["a:create", "a:enable"], _journal);

        _host.Step();

        // Start belongs to the frame, not to the adding: it shows up only after Step, and ahead of
        // the first update.
        Assert.Equal(["a:create", "a:enable", "a:start", "a:update"], _journal);
    }

    [Fact]
    public void An_inactive_object_is_created_only_when_it_first_becomes_active_and_only_once()
    {
        var target = _host.Scene.CreateObject("later", active: false);
        AddRecorder(target, "a");
        _host.Step();
        Assert.Empty(_journal);

        target.SetActive(true);
        _host.Step();
        // Going off and on again after the first frame adds only a disable and an enable. Creation
        // and start are once in a lifetime and must not repeat.
        target.SetActive(false);
        target.SetActive(true);

        Assert.Equal(["a:create", "a:enable", "a:start", "a:update", "a:disable", "a:enable"], _journal);
    }

    [Fact]
    public void Activating_a_parent_wakes_its_active_children_but_not_inactive_ones()
    {
        var parent = _host.Scene.CreateObject("parent", active: false);
        var child = parent.CreateChild("child");
        var sleeper = parent.CreateChild("sleeper", active: false);
        AddRecorder(parent, "p");
        AddRecorder(child, "c");
        AddRecorder(sleeper, "s");

        parent.SetActive(true);

        // The parent's callbacks come before the child's. No frame has been stepped, so no start
        // entries are expected yet.
        Assert.Equal(["p:create", "p:enable", "c:create", "c:enable"], _journal);
        Assert.True(child.ActiveInHierarchy);
        Assert.False(sleeper.ActiveInHierarchy);
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_frame_callbacks_until_enabled_again()
    {
        var recorder = AddRecorder(_host.Scene.CreateObject("thing"), "a");
        _host.Step();
        // Drops the create, enable, start and first update, so that the assertion covers only what
        // follows the disabling.
        _journal.Clear();

        recorder.Enabled = false;
        _host.Step(3);
        recorder.Enabled = true;
        _host.Step();

        // The three frames spent disabled leave no trace, and the re-enabled behaviour goes
        // straight to update because it had already started.
        Assert.Equal(["a:disable", "a:enable", "a:update"], _journal);
    }

    [Fact]
    public void A_behaviour_disabled_before_its_first_frame_starts_when_it_is_enabled()
    {
        var recorder = AddRecorder(_host.Scene.CreateObject("thing"), "a");
        recorder.Enabled = false;
        // This frame passes while the behaviour is off, so its start stays owed and is delivered
        // in the first frame after enabling.
        _host.Step();
        recorder.Enabled = true;
        _host.Step();

        Assert.Equal(["a:create", "a:enable", "a:disable", "a:enable", "a:start", "a:update"], _journal);
    }

    [Fact]
    public void Removal_takes_effect_at_the_end_of_the_frame_and_the_object_then_reads_as_missing()
    {
        var target = _host.Scene.CreateObject("doomed");
        var child = target.CreateChild("child");
        var recorder = AddRecorder(target, "a");
        AddRecorder(child, "c");
        // Gets creation and start out of the way, so the cleared journal then shows exactly one
        // frame: the one in which the removal happens.
        _host.Step();
        _journal.Clear();

        target.Remove();
        // Remove only requests the removal. The object still exists and gets its update in the
        // coming frame, then disable and removed follow, first for the parent and then for its
        // child.
        Assert.True(target.Exists());
        _host.Step();

        Assert.False(target.Exists());
        Assert.False(child.Exists());
        Assert.False(recorder.Exists());
        Assert.Equal(["a:update", "c:update", "a:disable", "a:removed", "c:disable", "c:removed"], _journal);
        Assert.DoesNotContain(target, _host.Scene.RootObjects);
    }

    [Fact]
    public void Delayed_removal_waits_for_game_time()
    {
        var target = _host.Scene.CreateObject("doomed");
        target.Remove(1f);

        // The total is 0.9 s here and 1.1 s after the next call, one on each side of the 1 s
        // delay, with room for frame rounding.
        _host.Advance(0.9f);
        Assert.True(target.Exists());
        _host.Advance(0.2f);
        Assert.False(target.Exists());
    }

    [Fact]
    public void Objects_built_before_a_scene_starts_wake_when_it_starts()
    {
        _host.Scenes.Register("Arena", 0, scene =>
        {
            var root = scene.CreateObject("root");
            AddRecorder(root, "built");
            // Runs inside the scene builder, where the recorder is already attached but must not
            // have been created yet.
            Assert.Empty(_journal);
        });

        _host.LoadScene("Arena");

        // Loading wakes the built objects but gives them no start, which waits for a later frame.
        Assert.Equal(["built:create", "built:enable"], _journal);
    }

    [Fact]
    public void Lookups_find_components_on_the_object_above_and_below()
    {
        var top = _host.Scene.CreateObject("top");
        var middle = top.CreateChild("middle");
        var bottom = middle.CreateChild("bottom", active: false);
        var atTop = AddRecorder(top, "t");
        var atBottom = AddRecorder(bottom, "b");

        Assert.Same(atTop, middle.GetComponentOnOrAbove<Recorder>());
        // A search upwards begins with the object itself and finds its component even though that
        // object is inactive.
        Assert.Same(atBottom, bottom.GetComponentOnOrAbove<Recorder>());
        Assert.Null(middle.GetComponent<Recorder>());
        // The only recorder below is on an inactive object, so the default search returns null and
        // includeInactive is needed to reach it.
        Assert.Null(middle.GetComponentOnOrBelow<Recorder>());
        Assert.Same(atBottom, middle.GetComponentOnOrBelow<Recorder>(includeInactive: true));
        Assert.Equal(2, top.GetComponentsOnOrBelow<Recorder>(includeInactive: true).Count);
        // The path is relative to the object searched from and leaves out that object's own name.
        Assert.Same(bottom, top.Find("middle/bottom"));
    }

    [Fact]
    public void A_scene_search_goes_depth_first_in_child_order_skips_what_is_under_an_inactive_object_and_empties_a_kept_list()
    {
        var first = _host.Scene.CreateObject("first");
        AddRecorder(first, "1");
        var folded = first.CreateChild("folded", active: false);
        // This object is active itself, but its parent is not, so the default search has to pass
        // over it.
        AddRecorder(folded.CreateChild("inside"), "folded");
        AddRecorder(first.CreateChild("child"), "1.1");
        AddRecorder(_host.Scene.CreateObject("second"), "2");
        // The list starts with an entry the search can't return, as its object is inactive. If the
        // search appended instead of clearing first, "stale" would remain in the result.
        var kept = new List<Recorder> { AddRecorder(_host.Scene.CreateObject("stale", active: false), "stale") };

        _host.Scene.FindComponents(kept);

        Assert.Equal(["1", "1.1", "2"], kept.Select(r => r.Label));
        Assert.Equal(["1", "folded", "1.1", "2", "stale"], _host.Scene.FindComponents<Recorder>(includeInactive: true).Select(r => r.Label));
        Assert.Equal(["1", "1.1"], first.GetComponentsOnOrBelow<Recorder>().Select(r => r.Label));
        // The predicate narrows the result, and the list is emptied again: three earlier entries
        // become two, not five.
        _host.Scene.FindComponents(kept, static r => r.Label != "1.1");
        Assert.Equal(["1", "2"], kept.Select(r => r.Label));
    }

    [Fact]
    public void Scene_wide_lookups_find_active_objects_by_tag_name_and_kind_in_the_active_scene_and_among_survivors()
    {
        var player = _host.Scene.CreateObject("Robot");
        player.Tag = "Player";
        var hidden = _host.Scene.CreateObject("Hidden", active: false);
        hidden.Tag = "Player";
        var survivor = _host.Scene.CreateObject("Ads");
        _host.Scenes.KeepAcrossScenes(survivor);
        AddRecorder(player.CreateChild("arm"), "arm");
        AddRecorder(hidden, "hidden");
        AddRecorder(survivor, "ads");

        Assert.Same(player, _host.Scenes.FindWithTag("Player"));
        Assert.Equal([player], _host.Scenes.FindAllWithTag("Player"));
        Assert.Same(player.Find("arm"), _host.Scenes.FindByName("arm"));
        // Sorted before comparing, so the test doesn't depend on whether survivors or the active
        // scene are searched first.
        Assert.Equal(["ads", "arm"], _host.Scenes.FindComponents<Recorder>().Select(r => r.Label).Order());
        Assert.Equal(3, _host.Scenes.FindComponents<Recorder>(includeInactive: true).Count);
        player.Tag = "Enemy";
        // The hidden object still carries the tag, but it is inactive, so the lookup returns null
        // once the active one is retagged.
        Assert.Null(_host.Scenes.FindWithTag("Player"));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on_when_errors_are_absorbed()
    {
        // A second host built from explicit options, borrowing the folders and store of the first.
        // The recorder added to it still writes to this test's journal.
        using var host = new HeadlessHost(new HostOptions { Folders = _host.Options.Folders, Store = _host.Store });
        var thrower = host.Scene.CreateObject("bad").AddComponent<Thrower>();
        AddRecorder(host.Scene.CreateObject("good"), "r");

        host.Step();

        Assert.Contains("r:update", _journal);
        // Throwing from a callback doesn't remove the object or its component.
        Assert.True(thrower.Exists());
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
