/*
 * Turns changes in activity, enabled state and membership into component callbacks, with flags on
 * each component deciding which still apply. Waking goes through Create, then GoLive, which joins
 * the tick lists and queues the first start for RunPendingStarts. Sleeping and disabling go
 * through GoDormant, and removal wraps that in Retire. Created, IsLive and Started are set before
 * their callbacks run, so a callback that changes activity again meets current flags and repeated
 * calls fall through.
 */
namespace Ironshift.Platform.Core;

/// <summary>
/// Runs the creation, enable, disable and removal moments of every component in the host, in hierarchy
/// order, and keeps the per-frame lists in step with them.
/// </summary>
public sealed class Lifecycle
{
    private readonly GameHost _host;
    /// <summary>
    /// PendingStart keeps a waiting behaviour from being added twice; one that goes dormant stays
    /// here and is passed over unless it is live again by its turn.
    /// </summary>
    private readonly List<Behaviour> _pendingStarts = [];

    // Made once: a start is booked in the host's profile like any other callback, without a closure per call.
    private readonly Action<Behaviour> _start;

    internal Lifecycle(GameHost host)
    {
        _host = host;
        _start = b => Guard(b, static b => b.OnStart(), nameof(Behaviour.OnStart));
    }

    internal TickList Updates { get; } = new(TickKinds.Update);

    internal TickList PhysicsSteps { get; } = new(TickKinds.PhysicsStep);

    internal TickList LateUpdates { get; } = new(TickKinds.LateUpdate);

    /// <summary>Recomputes active-in-hierarchy below <paramref name="root"/> and runs the moments that follow.</summary>
    internal void RefreshActivity(SceneObject root)
    {
        // Callbacks may read a HostStatic, which goes through GameHost.Current, so this host must
        // be current first.
        _host.MakeCurrent();
        var parentActive = root.Parent?.ActiveInHierarchy ?? true;
        var becameActive = new List<SceneObject>();
        var becameInactive = new List<SceneObject>();
        Propagate(root, parentActive, becameActive, becameInactive);
        // The flags are kept right even before the scene runs, because StartScene reads them to
        // decide what to wake.
        if (!root.Scene.IsRunning)
            return;
        foreach (var target in becameInactive)
            PutToSleep(target);
        foreach (var target in becameActive)
            Wake(target);
    }

    /// <summary>Wakes every active object of a scene that has just started.</summary>
    internal void StartScene(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            // Walks copies, since callbacks may change the tree. The scene already counts as
            // running, so an object created meanwhile is woken by RefreshActivity, and a second
            // visit here does nothing.
            foreach (var target in root.SelfAndDescendants().ToArray())
            {
                if (target.ActiveInHierarchy)
                    Wake(target);
            }
        }
    }

    internal void ComponentAdded(Behaviour component)
    {
        _host.MakeCurrent();
        var owner = component.Object;
        if (!owner.Scene.IsRunning || !owner.ActiveInHierarchy)
            return;
        Create(component);
        // Checked again because OnCreate may have disabled the component or deactivated its owner.
        if (component.Enabled && owner.ActiveInHierarchy)
            GoLive(component);
    }

    internal void EnabledChanged(Behaviour component)
    {
        var owner = component.Object;
        // A component not yet created is left alone: Wake and ComponentAdded read Enabled
        // themselves after Create.
        if (!owner.Scene.IsRunning || !owner.ActiveInHierarchy || !component.Created || component.IsRemoved)
            return;
        if (component.Enabled)
            GoLive(component);
        else
            GoDormant(component);
    }

    /// <summary>Takes an object and everything below it out of the scene, running their last moments.</summary>
    internal void Remove(SceneObject target)
    {
        var subtree = target.SelfAndDescendants().ToArray();
        foreach (var node in subtree)
        {
            foreach (var component in node.Components.ToArray())
                Retire(component);
        }
        // Detached only after the callbacks, so OnDisable and OnRemoved still find the object
        // under its parent.
        target.Scene.Detach(target);
        foreach (var node in subtree)
        {
            node.Scene.Tags.Forget(node);
            node.IsRemoved = true;
        }
    }

    internal void RemoveComponent(Behaviour component)
    {
        // Scene.ApplyRemovals takes out whole objects first, so a component queued in the same
        // frame may already be retired.
        if (component.RemovedFlag)
            return;
        Retire(component);
        component.Object.DetachComponent(component);
    }

    /// <summary>Runs the first-frame moment of behaviours that went live since the last call.</summary>
    internal void RunPendingStarts()
    {
        // The count is read on each pass, so a behaviour that goes live during another's OnStart
        // is started in this same call.
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var behaviour = _pendingStarts[i];
            // Cleared before the check, so a behaviour that is dormant now can be queued again by
            // its next GoLive.
            behaviour.PendingStart = false;
            if (!behaviour.IsLive || behaviour.Started)
                continue;
            behaviour.Started = true;
            _host.Profiled(nameof(Behaviour.OnStart), behaviour, _start);
        }
        _pendingStarts.Clear();
    }

    internal void SweepDormant()
    {
        Updates.SweepDormant();
        PhysicsSteps.SweepDormant();
        LateUpdates.SweepDormant();
    }

    private static void Propagate(SceneObject node, bool parentActive, List<SceneObject> becameActive, List<SceneObject> becameInactive)
    {
        // With the parent inactive, a child whose ActiveSelf is true still becomes inactive; a
        // child already inactive does not change and gets no callback.
        var active = parentActive && node.ActiveSelf;
        if (active != node.ActiveInHierarchy)
        {
            node.SetActiveInHierarchy(active);
            (active ? becameActive : becameInactive).Add(node);
        }
        for (var i = 0; i < node.ChildCount; i++)
            Propagate(node.GetChild(i), active, becameActive, becameInactive);
    }

    private void Wake(SceneObject target)
    {
        // Two passes let every component here run OnCreate before any sibling's OnEnable. Activity
        // is read again each time because a callback may switch the object off midway.
        var components = target.Components.ToArray();
        foreach (var component in components)
        {
            if (target.ActiveInHierarchy)
                Create(component);
        }
        foreach (var component in components)
        {
            if (target.ActiveInHierarchy && component.Enabled)
                GoLive(component);
        }
    }

    private void PutToSleep(SceneObject target)
    {
        foreach (var component in target.Components.ToArray())
        {
            GoDormant(component);
            // GoDormant does not stop sequences, so disabling a component alone leaves them;
            // deactivating its object stops them here.
            SequenceRunner.StopAll(component);
        }
    }

    private void Create(Behaviour component)
    {
        if (component.Created || component.RemovedFlag)
            return;
        component.Created = true;
        Guard(component, static b => b.OnCreate(), nameof(Behaviour.OnCreate));
    }

    private void GoLive(Behaviour component)
    {
        if (component.IsLive || component.RemovedFlag || !component.Created)
            return;
        component.IsLive = true;
        var kinds = BehaviourTraits.Of(component);
        if ((kinds & TickKinds.Update) != 0)
            Updates.Join(component);
        if ((kinds & TickKinds.PhysicsStep) != 0)
            PhysicsSteps.Join(component);
        if ((kinds & TickKinds.LateUpdate) != 0)
            LateUpdates.Join(component);
        CountListener(component, kinds, 1);
        // Enabled, disabled and enabled again before the first start, a behaviour is queued once
        // and gets OnEnable twice but OnStart once.
        if (!component.Started && !component.PendingStart)
        {
            component.PendingStart = true;
            _pendingStarts.Add(component);
        }
        Guard(component, static b => b.OnEnable(), nameof(Behaviour.OnEnable));
    }

    private void GoDormant(Behaviour component)
    {
        if (!component.IsLive)
            return;
        component.IsLive = false;
        CountListener(component, BehaviourTraits.Of(component), -1);
        Guard(component, static b => b.OnDisable(), nameof(Behaviour.OnDisable));
        // Comes after OnDisable so that calls scheduled by that callback are cancelled too.
        Scheduler.CancelAll(component);
    }

    /// <summary>
    /// The IsLive checks in GoLive and GoDormant pair each +1 with one -1: two live contact
    /// listeners count 2, and disabling one leaves 1.
    /// </summary>
    private static void CountListener(Behaviour component, TickKinds kinds, int change)
    {
        if ((kinds & TickKinds.Contacts) != 0)
            component.Object.ContactListeners += change;
        if ((kinds & TickKinds.Triggers) != 0)
            component.Object.TriggerListeners += change;
    }

    private void Retire(Behaviour component)
    {
        GoDormant(component);
        // Repeated because GoDormant returns early for a component that was not live.
        Scheduler.CancelAll(component);
        SequenceRunner.StopAll(component);
        // A component that never ran OnCreate gets no OnRemoved. Statics are released afterwards,
        // so the callback can still read them.
        if (component.Created)
            Guard(component, static b => b.OnRemoved(), nameof(Behaviour.OnRemoved));
        _host.Statics.Release(component);
        component.RemovedFlag = true;
    }

    /// <summary>
    /// Absorb decides in the filter: true swallows the exception and the caller goes on, false lets
    /// it through.
    /// </summary>
    private void Guard(Behaviour behaviour, Action<Behaviour> callback, string moment)
    {
        try
        {
            callback(behaviour);
        }
        catch (Exception error) when (_host.Absorb(error, behaviour, moment))
        {
        }
    }
}
