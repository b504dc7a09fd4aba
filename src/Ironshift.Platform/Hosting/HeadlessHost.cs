using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Storage;

namespace Ironshift.Platform.Hosting;

/// <summary>
/// The host with no window, sound or real input: frames advance by a fixed step and input is injected.
/// Tests, benchmarks and the executable's --headless mode run the game on it.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public const float DefaultFrameTime = 1f / 60f;

    private readonly string? _ownedFolder;

    public HeadlessHost(HostOptions options)
        : this(options, ownedFolder: null)
    {
    }

    private HeadlessHost(HostOptions options, string? ownedFolder)
        : base(options) => _ownedFolder = ownedFolder;

    /// <summary>Real seconds each frame stands for.</summary>
    public float FrameTime { get; set; } = DefaultFrameTime;

    /// <summary>
    /// A host on a fresh temporary data folder (deleted on dispose) that passes callback errors on and keeps its
    /// log lines to itself, in memory, for the test to read.
    /// </summary>
    public static HeadlessHost ForTest(int seed = 1, Action<SceneManager>? registerScenes = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "ironshift-test-" + Guid.NewGuid().ToString("N"));
        var folders = DataFolders.Resolve(folder);
        folders.EnsureCreated();
        var log = new GameLog { WriteToStandardError = false, KeepLines = true, MinimumLevel = LogLevel.Debug };
        var host = new HeadlessHost(new HostOptions { Folders = folders, Seed = seed, RethrowCallbackErrors = true, Log = log }, folder);
        registerScenes?.Invoke(host.Scenes);
        return host;
    }

    /// <summary>The scene the game is in.</summary>
    public Scene Scene => Scenes.Active;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame(FrameTime);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(float seconds)
    {
        var frames = (int)MathF.Ceiling((seconds / FrameTime) - 1e-4f);
        Step(Math.Max(frames, 1));
    }

    /// <summary>Builds and starts a registered scene at once.</summary>
    public Scene LoadScene(string name)
    {
        Scenes.LoadImmediately(name);
        return Scene;
    }

    public void Press(Key key) => Input.ReportKey(key, down: true);

    public void Release(Key key) => Input.ReportKey(key, down: false);

    public void SetAxis(string axis, float value) => Input.ReportAxis(axis, value);

    public override void Dispose()
    {
        base.Dispose();
        if (_ownedFolder is not null && Directory.Exists(_ownedFolder))
            Directory.Delete(_ownedFolder, recursive: true);
    }
}
