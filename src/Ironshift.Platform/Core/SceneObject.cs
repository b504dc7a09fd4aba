using System.Diagnostics.CodeAnalysis;

namespace Ironshift.Platform.Core;

/// <summary>A named thing in a scene: a transform, components, children, and an active flag.</summary>
public sealed class SceneObject
{
    private readonly List<Behaviour> _components = [];
    private string _tag = Untagged;
    private bool _activeSelf = true;

    /// <summary>The tag an object has until one is given.</summary>
    public const string Untagged = "Untagged";

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene the object lives in; it moves with the object when the object survives a scene change.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value)
                return;
            Scene.Tags.Move(this, _tag, value);
            _tag = value;
        }
    }

    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>The object's own flag, whatever its parents are.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and every ancestor are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once the object has left its scene; a reference to it then reads as missing.</summary>
    public bool IsRemoved { get; internal set; }

    internal bool RemovalQueued { get; set; }

    /// <summary>Live components that want contact callbacks; physics records no contact nobody hears.</summary>
    internal int ContactListeners { get; set; }

    /// <summary>Live components that want trigger callbacks.</summary>
    internal int TriggerListeners { get; set; }

    public SceneObject? Parent => Transform.Parent?.Object;

    public IReadOnlyList<Behaviour> Components => _components;

    public IEnumerable<SceneObject> Children => Transform.Children.Select(static t => t.Object);

    public int ChildCount => Transform.ChildCount;

    public SceneObject GetChild(int index) => Transform.GetChild(index).Object;

    /// <summary>Every object from here down, this one first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var stack = new Stack<SceneObject>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var current = stack.Pop();
            yield return current;
            for (var i = current.ChildCount - 1; i >= 0; i--)
                stack.Push(current.GetChild(i));
        }
    }

    /// <summary>The path of names from the scene root, such as "Canvas/Panel/okButton".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>A new child object, active unless told otherwise.</summary>
    public SceneObject CreateChild(string name, bool active = true) => Scene.CreateObject(name, this, active);

    /// <summary>Finds a descendant by a slash-separated name path, inactive ones included.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.Children.FirstOrDefault(c => c.Name == part);
            if (current is null)
                return null;
        }
        return current;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        Scene.Host.Lifecycle.RefreshActivity(this);
    }

    /// <summary>Moves the object under a new parent (null: to the scene root), keeping its world placement unless told not to.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.Transform.IsChildOf(Transform))
            throw new InvalidOperationException($"'{Name}' cannot be put under its own descendant '{parent.Name}'.");
        if (parent is not null && parent.Scene != Scene)
            Scene.MoveTree(this, parent.Scene);
        Scene.Roots.Remove(this);
        Transform.SetParent(parent?.Transform, keepWorldPlacement);
        if (parent is null)
            Scene.Roots.Add(this);
        Scene.Host.Lifecycle.RefreshActivity(this);
    }

    public T AddComponent<T>()
        where T : Behaviour, new() => (T)AddComponent(new T());

    /// <summary>Adds a component set up by <paramref name="configure"/> before it wakes.</summary>
    public T AddComponent<T>(Action<T> configure)
        where T : Behaviour, new()
    {
        var component = new T();
        configure(component);
        return (T)AddComponent(component);
    }

    /// <summary>Attaches a component made elsewhere; it wakes at once when the object is live.</summary>
    public Behaviour AddComponent(Behaviour component)
    {
        if (component.Attached)
            throw new InvalidOperationException($"{component.GetType().Name} is already on '{component.Object.Name}'.");
        component.Attach(this);
        _components.Add(component);
        Scene.Host.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void AddClonedComponent(Behaviour component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    internal void DetachComponent(Behaviour component) => _components.Remove(component);

    /// <summary>The first component of this kind on the object itself.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsRemoved)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = GetComponent<T>()) is not null;

    public List<T> GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        AddComponentsTo(found, keep: null);
        return found;
    }

    private void AddComponentsTo<T>(List<T> found, Predicate<T>? keep)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsRemoved && (keep is null || keep(match)))
                found.Add(match);
        }
    }

    /// <summary>
    /// Adds the components of a kind on this object and below it, depth first in child order, to <paramref name="found"/>.
    /// A whole city is walked this way several times a second, so it makes no list per object and skips the inside of
    /// an inactive object (all of it is inactive) unless asked for inactive ones.
    /// </summary>
    internal void CollectComponents<T>(List<T> found, bool includeInactive, Predicate<T>? keep = null)
        where T : class
    {
        AddComponentsTo(found, keep);
        for (var i = 0; i < ChildCount; i++)
        {
            var child = GetChild(i);
            if (includeInactive || child.ActiveInHierarchy)
                child.CollectComponents(found, includeInactive, keep);
        }
    }

    /// <summary>The first component of this kind on the object or the nearest ancestor that has one.</summary>
    public T? GetComponentOnOrAbove<T>()
        where T : class
    {
        for (var current = this; current is not null; current = current.Parent)
        {
            var found = current.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The first component of this kind on the object or a descendant, depth first; inactive ones only when asked.</summary>
    public T? GetComponentOnOrBelow<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var current in SelfAndDescendants())
        {
            if (!includeInactive && !current.ActiveInHierarchy && current != this)
                continue;
            var found = current.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsOnOrBelow<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>Calls the operation of that name, with the amount or without parameters, on every component; no receiver is no error.</summary>
    public void SendMessage(string operation, float amount = 0f) => Messages.Send(this, operation, amount);

    /// <summary>True when a message of that name sent to this object would reach a component.</summary>
    public bool TakesMessage(string operation) => Messages.Reaches(this, operation);

    /// <summary>Sends the message to this object and then to each ancestor.</summary>
    public void SendMessageUpwards(string operation, float amount = 0f)
    {
        for (var current = this; current is not null; current = current.Parent)
            Messages.Send(current, operation, amount);
    }

    /// <summary>Removes the object at the end of this frame, or once <paramref name="delay"/> seconds of game time have passed.</summary>
    public void Remove(float delay = 0f) => Scene.QueueRemoval(this, delay);

    internal void SetActiveInHierarchy(bool value) => ActiveInHierarchy = value;

    internal void SetTagDirect(string tag) => _tag = tag;

    internal void SetActiveSelfDirect(bool active) => _activeSelf = active;

    public override string ToString() => $"{Name} ({_tag})";
}

/// <summary>Null-safe tests for objects and components that may have been removed.</summary>
public static class Existence
{
    /// <summary>True when the reference is set and the object is still in its scene.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? target) => target is { IsRemoved: false };

    /// <summary>True when the component is set and neither it nor its object has been removed.</summary>
    public static bool Exists([NotNullWhen(true)] this Behaviour? target) => target is { IsRemoved: false };

    public static bool Exists([NotNullWhen(true)] this Transform? target) => target is { Object.IsRemoved: false };
}
