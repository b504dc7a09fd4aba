using System.Numerics;

namespace Ironshift.Platform.Core;

/// <summary>A loaded scene: its root objects, its tags, the systems that serve it, and its pending removals.</summary>
public sealed class Scene
{
    private readonly List<(SceneObject Target, double DueAt)> _delayedRemovals = [];
    private readonly List<SceneObject> _removals = [];
    private readonly List<Behaviour> _componentRemovals = [];
    private readonly Dictionary<Type, ISceneSystem> _systems = [];
    private readonly List<ISceneSystem> _systemOrder = [];

    internal Scene(GameHost host, string name, int buildIndex)
    {
        Host = host;
        Name = name;
        BuildIndex = buildIndex;
    }

    public GameHost Host { get; }

    public string Name { get; }

    /// <summary>The scene's place in the build order, or -1 for scenes outside it.</summary>
    public int BuildIndex { get; }

    /// <summary>True once the scene has been activated; objects built before then wake when it starts.</summary>
    public bool IsRunning { get; private set; }

    public bool IsUnloaded { get; private set; }

    internal List<SceneObject> Roots { get; } = [];

    internal TagIndex Tags { get; } = new();

    public IReadOnlyList<SceneObject> RootObjects => Roots;

    internal List<ISceneSystem> Systems => _systemOrder;

    /// <summary>A new object at the scene root or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null, bool active = true)
    {
        var created = new SceneObject(this, name);
        created.SetActiveSelfDirect(active);
        if (parent is null)
        {
            Roots.Add(created);
            Host.Lifecycle.RefreshActivity(created);
        }
        else
        {
            created.Transform.SetParent(parent.Transform, keepWorld: false);
            Host.Lifecycle.RefreshActivity(created);
        }
        return created;
    }

    /// <summary>A deep copy of a template, active, at a world position and rotation.</summary>
    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = TemplateCloner.Clone(template, this, parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>A deep copy of a template, active, keeping the template's local placement under <paramref name="parent"/>.</summary>
    public SceneObject Spawn(SceneObject template, SceneObject? parent = null)
    {
        var copy = TemplateCloner.Clone(template, this, parent);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>The service of this kind that serves the scene (physics, navigation), made on first use.</summary>
    public T GetSystem<T>()
        where T : class, ISceneSystem, new()
    {
        if (_systems.TryGetValue(typeof(T), out var existing))
            return (T)existing;
        var created = new T();
        _systems[typeof(T)] = created;
        _systemOrder.Add(created);
        created.Attach(this);
        return created;
    }

    public T? FindSystem<T>()
        where T : class, ISceneSystem => _systems.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Every object in the scene, inactive ones included.</summary>
    public IEnumerable<SceneObject> AllObjects() => Roots.ToArray().SelectMany(static r => r.SelfAndDescendants());

    public SceneObject? FindRoot(string name) => Roots.FirstOrDefault(r => r.Name == name);

    /// <summary>The first active object with this tag.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var target in Tags.With(tag))
        {
            if (target.ActiveInHierarchy)
                return target;
        }
        return null;
    }

    /// <summary>Every active object with this tag.</summary>
    public List<SceneObject> FindAllWithTag(string tag) => [.. Tags.With(tag).Where(static t => t.ActiveInHierarchy)];

    /// <summary>The first active object with this name, anywhere in the scene.</summary>
    public SceneObject? FindByName(string name) => AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    /// <summary>The first component of this kind on an active object (or on any object when asked).</summary>
    public T? FindComponent<T>(bool includeInactive = false)
        where T : class => FindComponents<T>(includeInactive).FirstOrDefault();

    /// <summary>Every component of this kind on active objects (or on all objects when asked).</summary>
    public List<T> FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        FindComponents(found, includeInactive);
        return found;
    }

    /// <summary>The same into a list the caller keeps (emptied first), for a search made several times a second.</summary>
    public void FindComponents<T>(List<T> found, bool includeInactive = false)
        where T : class => FindComponents(found, keep: null, includeInactive);

    /// <summary>The same, keeping only those <paramref name="keep"/> takes: a walk of the whole city for a few kinds of its thousands of components.</summary>
    public void FindComponents<T>(List<T> found, Predicate<T>? keep, bool includeInactive = false)
        where T : class
    {
        found.Clear();
        foreach (var root in Roots)
        {
            if (includeInactive || root.ActiveInHierarchy)
                root.CollectComponents(found, includeInactive, keep);
        }
    }

    internal void QueueRemoval(SceneObject target, float delay)
    {
        if (target.IsRemoved)
            return;
        if (delay <= 0f)
        {
            if (!target.RemovalQueued)
            {
                target.RemovalQueued = true;
                _removals.Add(target);
            }
            return;
        }
        _delayedRemovals.Add((target, Host.Clock.PreciseTime + delay));
    }

    internal void QueueComponentRemoval(Behaviour component)
    {
        if (component.RemovalQueued || component.IsRemoved)
            return;
        component.RemovalQueued = true;
        _componentRemovals.Add(component);
    }

    /// <summary>Applies the removals that are due; called once at the end of every frame.</summary>
    internal void ApplyRemovals()
    {
        var now = Host.Clock.PreciseTime;
        for (var i = _delayedRemovals.Count - 1; i >= 0; i--)
        {
            if (_delayedRemovals[i].DueAt > now)
                continue;
            QueueRemoval(_delayedRemovals[i].Target, 0f);
            _delayedRemovals.RemoveAt(i);
        }
        for (var i = 0; i < _removals.Count; i++)
        {
            if (!_removals[i].IsRemoved)
                Host.Lifecycle.Remove(_removals[i]);
        }
        _removals.Clear();
        for (var i = 0; i < _componentRemovals.Count; i++)
            Host.Lifecycle.RemoveComponent(_componentRemovals[i]);
        _componentRemovals.Clear();
    }

    internal void Detach(SceneObject target)
    {
        if (target.Parent is null)
            Roots.Remove(target);
        else
            target.Transform.SetParent(null, keepWorld: true);
    }

    /// <summary>Moves an object and its descendants into another scene, as objects that survive scene changes do.</summary>
    internal void MoveTree(SceneObject root, Scene target)
    {
        if (root.Parent is null)
            Roots.Remove(root);
        else
            root.Transform.SetParent(null, keepWorld: true);
        foreach (var node in root.SelfAndDescendants())
        {
            Tags.Forget(node);
            node.Scene = target;
            target.Tags.Add(node);
        }
        target.Roots.Add(root);
    }

    internal void Start()
    {
        IsRunning = true;
        Host.Lifecycle.StartScene(this);
    }

    internal void Unload()
    {
        foreach (var root in Roots.ToArray())
            Host.Lifecycle.Remove(root);
        foreach (var system in _systemOrder)
            system.Dispose();
        _systems.Clear();
        _systemOrder.Clear();
        _delayedRemovals.Clear();
        _removals.Clear();
        _componentRemovals.Clear();
        IsRunning = false;
        IsUnloaded = true;
    }

    public override string ToString() => Name;
}
