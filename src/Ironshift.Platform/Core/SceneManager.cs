namespace Ironshift.Platform.Core;

/// <summary>The game's scenes by name and build index; loads them at the end of a frame, or in the background.</summary>
public sealed class SceneManager
{
    private readonly GameHost _host;
    private readonly List<SceneDefinition> _definitions = [];
    private SceneLoadOperation? _pending;
    private readonly Scene[] _running = new Scene[2];

    internal SceneManager(GameHost host)
    {
        _host = host;
        Persistent = _running[0] = new Scene(host, "Persistent", -1);
        Persistent.Start();
        Active = new Scene(host, "Empty", -1);
        Active.Start();
    }

    /// <summary>The scene the game is in.</summary>
    public Scene Active
    {
        get => _running[1];
        private set => _running[1] = value;
    }

    /// <summary>Holds the objects that survive scene changes.</summary>
    public Scene Persistent { get; }

    public string ActiveSceneName => Active.Name;

    public IReadOnlyList<SceneDefinition> Definitions => _definitions;

    /// <summary>The active scene and the scene of survivors, which both run.</summary>
    public IEnumerable<Scene> Running => RunningScenes.ToArray();

    /// <summary>The same, survivors first, for the frame's own loops: nothing to allocate.</summary>
    internal ReadOnlySpan<Scene> RunningScenes => _running;

    /// <summary>The first active object with this tag in the running scenes.</summary>
    public SceneObject? FindWithTag(string tag) => Running.Select(s => s.FindWithTag(tag)).FirstOrDefault(static o => o is not null);

    public List<SceneObject> FindAllWithTag(string tag) => [.. Running.SelectMany(s => s.FindAllWithTag(tag))];

    public SceneObject? FindByName(string name) => Running.Select(s => s.FindByName(name)).FirstOrDefault(static o => o is not null);

    /// <summary>The first component of this kind in the running scenes.</summary>
    public T? FindComponent<T>(bool includeInactive = false)
        where T : class => Running.Select(s => s.FindComponent<T>(includeInactive)).FirstOrDefault(static c => c is not null);

    /// <summary>Every component of this kind in the running scenes.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false)
        where T : class => [.. Running.SelectMany(s => s.FindComponents<T>(includeInactive))];

    public void Register(SceneDefinition definition)
    {
        if (_definitions.Exists(d => d.Name == definition.Name || d.BuildIndex == definition.BuildIndex))
            throw new InvalidOperationException($"Scene '{definition.Name}' (index {definition.BuildIndex}) is registered twice.");
        _definitions.Add(definition);
    }

    public void Register(string name, int buildIndex, Action<Scene> build) => Register(new SceneDefinition(name, buildIndex, build));

    public SceneDefinition? Find(string name) => _definitions.Find(d => d.Name == name);

    public SceneDefinition? Find(int buildIndex) => _definitions.Find(d => d.BuildIndex == buildIndex);

    /// <summary>Switches to the scene at the end of this frame.</summary>
    public void Load(string name) => Queue(Require(Find(name), name));

    public void Load(int buildIndex) => Queue(Require(Find(buildIndex), $"#{buildIndex}"));

    public void Reload() => Load(Active.Name);

    /// <summary>Builds the scene in the background; it becomes active once built and allowed.</summary>
    public SceneLoadOperation LoadInBackground(string name) => Queue(Require(Find(name), name));

    public SceneLoadOperation LoadInBackground(int buildIndex) => Queue(Require(Find(buildIndex), $"#{buildIndex}"));

    /// <summary>Keeps a root object (and all below it) alive across scene changes.</summary>
    public void KeepAcrossScenes(SceneObject target)
    {
        if (target.Parent is not null)
        {
            Log.Warning($"'{target.Name}' is not a root object; only root objects survive scene changes.");
            return;
        }
        if (target.Scene != Persistent)
            target.Scene.MoveTree(target, Persistent);
    }

    /// <summary>Builds and starts a scene now; the host uses it for the first scene.</summary>
    public void LoadImmediately(string name) => Switch(Build(Require(Find(name), name)));

    internal void EndOfFrame()
    {
        if (_pending is not { } operation)
            return;
        if (operation.Built is null)
        {
            operation.Built = Build(operation.Definition);
            operation.Progress = 0.9f;
        }
        if (!operation.AllowSceneActivation)
            return;
        _pending = null;
        Switch(operation.Built);
        operation.Progress = 1f;
        operation.IsDone = true;
    }

    private SceneLoadOperation Queue(SceneDefinition definition)
    {
        if (_pending is { } earlier && earlier.Built is { } staged)
            staged.Unload();
        _pending = new SceneLoadOperation(definition);
        return _pending;
    }

    private Scene Build(SceneDefinition definition)
    {
        _host.MakeCurrent();
        var scene = new Scene(_host, definition.Name, definition.BuildIndex);
        definition.Build(scene);
        return scene;
    }

    private void Switch(Scene next)
    {
        var previous = Active;
        Active = next;
        previous.Unload();
        Log.Info($"Scene '{next.Name}' loaded.");
        next.Start();
        // The scene just built is all young: left to itself, the first collection in play copies all of it at once.
        if (_host.Options.CollectAfterSceneLoad)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    private static SceneDefinition Require(SceneDefinition? definition, string name) =>
        definition ?? throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
}
