using Ironshift.Platform.Input;
using Ironshift.Platform.Storage;

namespace Ironshift.Platform.Core;

/// <summary>
/// Runs the game's frame: input, due schedules, fixed physics steps, frame callbacks, timed sequences,
/// late callbacks, drawing, then end-of-frame removals and scene switches. Backends supply the devices.
/// </summary>
public abstract class GameHost : IDisposable
{
    /// <summary>Physics steps that may run in one frame; after a longer stall the rest is dropped.</summary>
    public const int MaximumPhysicsStepsPerFrame = 5;

    private static readonly AsyncLocal<GameHost?> _current = new();

    private double _physicsBacklog;
    private volatile bool _quitRequested;

    protected GameHost(HostOptions options)
    {
        Options = options;
        Log = options.Log ?? Core.Log.Current;
        MakeCurrent();
        Clock = new GameClock();
        Random = new GameRandom(options.Seed);
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Sequences = new SequenceRunner(this);
        Input = new InputState();
        Store = options.Store ?? ProgressStore.Open(options.Folders.ProgressDatabase);
        if (options.CommitsInBackground)
            Store.CommitsInBackground = true;
        Scenes = new SceneManager(this);
    }

    /// <summary>The host this flow of work last made or ran: the one whose log, clock and single instances the game reaches.</summary>
    public static GameHost? Current => _current.Value;

    public HostOptions Options { get; }

    /// <summary>Where this host's lines go.</summary>
    public GameLog Log { get; }

    /// <summary>The wall clock (date and time of day) the game reads through <see cref="WallClock"/>; tests set it.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>Books where each frame goes while set; null (the default) in play.</summary>
    public FrameProfile? Profile { get; set; }

    internal HostStatics Statics { get; } = new();

    public GameClock Clock { get; }

    public GameRandom Random { get; }

    public Lifecycle Lifecycle { get; }

    public Scheduler Scheduler { get; }

    public SequenceRunner Sequences { get; }

    public InputState Input { get; }

    /// <summary>Hands fed after the devices each frame, so what they hold is not read over by the keyboard's state.</summary>
    public IList<IInputSource> InputSources { get; } = new List<IInputSource>();

    public ProgressStore Store { get; }

    public SceneManager Scenes { get; }

    /// <summary>True for a backend with a real window (and so a desktop to show notifications on).</summary>
    public virtual bool HasDisplay => false;

    /// <summary>The product name the platform reports.</summary>
    public const string ProductName = "Ironshift";

    /// <summary>True while the game is in the background (window unfocused or minimised).</summary>
    public bool InBackground { get; private set; }

    /// <summary>Raised with true when the game moves to the background and false when it comes back.</summary>
    public event Action<bool>? BackgroundChanged;

    /// <summary>Backends call this when the window loses or regains the player.</summary>
    public void ReportBackground(bool inBackground)
    {
        MakeCurrent();
        if (InBackground == inBackground)
            return;
        InBackground = inBackground;
        BackgroundChanged?.Invoke(inBackground);
    }

    /// <summary>The host's engine services: screen, audio mixer, UI events, device.</summary>
    public HostServices Services { get; } = new();

    /// <summary>Set to end the run loop after the current frame.</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>Ends the run after the current frame; safe to call from a signal handler's thread.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Runs one whole frame that took <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void RunFrame(float realDeltaSeconds)
    {
        MakeCurrent();
        PollDevices(Input);
        foreach (var source in InputSources)
            source.Feed(this);
        Input.BeginFrame();
        Clock.BeginFrame(realDeltaSeconds);
        Lifecycle.RunPendingStarts();
        Profiled("scheduled calls", Scheduler, static s => s.RunDue());
        RunPhysicsSteps();
        Lifecycle.RunPendingStarts();
        Lifecycle.Updates.ForEachLive(this, static b => b.OnUpdate(), nameof(Behaviour.OnUpdate));
        Profiled("sequences", Sequences, static s => s.RunDue());
        Lifecycle.LateUpdates.ForEachLive(this, static b => b.OnLateUpdate(), nameof(Behaviour.OnLateUpdate));
        foreach (var scene in Scenes.RunningScenes)
        {
            foreach (var system in scene.Systems)
                Profiled(nameof(ISceneSystem.LateFrame), system, static s => s.LateFrame());
        }
        Draw();
        EndFrame();
    }

    internal void Profiled<T>(string moment, T target, Action<T> work)
        where T : notnull
    {
        if (Profile is { } profile)
            profile.Measure(moment, target, work);
        else
            work(target);
    }

    /// <summary>Makes this the host that the game's static reaches, the log and the wall clock answer for here.</summary>
    internal void MakeCurrent()
    {
        if (!ReferenceEquals(_current.Value, this))
            _current.Value = this;
    }

    /// <summary>Decides what a callback's exception does: logged and absorbed, or passed on (tests want to see it).</summary>
    internal bool Absorb(Exception error, Behaviour source, string moment)
    {
        var where = source.Attached ? $"{source.GetType().Name} on '{source.Object.Path}'" : source.GetType().Name;
        Log.Error($"{where} failed in {moment}: {error}");
        return !Options.RethrowCallbackErrors;
    }

    /// <summary>Clicks the object at a name path from its scene root ("Canvas/Panel/okButton"); false when nothing answered.</summary>
    public bool Click(string path) => FindByPath(path) is { } target && Click(target);

    /// <summary>Clicks an object as a pointer would; false when it is hidden or nothing answered.</summary>
    public static bool Click(SceneObject target)
    {
        if (!target.ActiveInHierarchy)
            return false;
        var handled = false;
        foreach (var handler in target.GetComponents<IPointerClickHandler>())
            handled |= handler.OnPointerClick();
        return handled;
    }

    /// <summary>The object at a name path from a scene root, in the active scene or among the survivors.</summary>
    public SceneObject? FindByPath(string path)
    {
        var parts = path.Split('/', 2);
        foreach (var scene in Scenes.Running)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.Name != parts[0])
                    continue;
                var found = parts.Length == 1 ? root : root.Find(parts[1]);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    /// <summary>Reads the devices into the input state before the frame.</summary>
    protected virtual void PollDevices(InputState input)
    {
    }

    /// <summary>Draws the frame; the headless host draws nothing.</summary>
    protected virtual void Draw()
    {
    }

    private void RunPhysicsSteps()
    {
        _physicsBacklog += Clock.DeltaTime;
        var steps = 0;
        Clock.InPhysicsStep = true;
        try
        {
            while (_physicsBacklog >= GameClock.FixedDeltaTime - 1e-6)
            {
                if (steps == MaximumPhysicsStepsPerFrame)
                {
                    _physicsBacklog %= GameClock.FixedDeltaTime;
                    break;
                }
                _physicsBacklog -= GameClock.FixedDeltaTime;
                steps++;
                Lifecycle.RunPendingStarts();
                Lifecycle.PhysicsSteps.ForEachLive(this, static b => b.OnPhysicsStep(), nameof(Behaviour.OnPhysicsStep));
                foreach (var scene in Scenes.RunningScenes)
                {
                    foreach (var system in scene.Systems)
                        Profiled(nameof(ISceneSystem.PhysicsStep), system, static s => s.PhysicsStep(GameClock.FixedDeltaTime));
                }
            }
        }
        finally
        {
            Clock.InPhysicsStep = false;
        }
    }

    private void EndFrame()
    {
        foreach (var scene in Scenes.RunningScenes)
            Profiled("removals", scene, static s => s.ApplyRemovals());
        Scenes.EndOfFrame();
        Lifecycle.SweepDormant();
        Store.Tick();
    }

    /// <summary>
    /// Unloads every scene (so their objects read as removed), closes the store and lets go of the single instances
    /// the game kept on this host.
    /// </summary>
    public virtual void Dispose()
    {
        MakeCurrent();
        foreach (var scene in Scenes.Running.ToArray())
            scene.Unload();
        Store.Dispose();
        Statics.Clear();
        _current.Value = null;
        GC.SuppressFinalize(this);
    }
}
