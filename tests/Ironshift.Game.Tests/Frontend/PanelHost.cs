using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Storage;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Frontend;

/// <summary>
/// A host with one scene that puts a holder under a canvas of its own and fills it with a builder; the wall clock
/// is set and moved by the test, and starting the scene again is a restart of the game on the same store.
/// </summary>
public sealed class PanelHost : IDisposable
{
    public static readonly DateTime FirstDay = new(2025, 3, 1, 9, 0, 0);

    private readonly string _sceneName;
    private readonly SettableTime _time = new(FirstDay);

    public PanelHost(Action<SceneObject> build, string sceneName = "Panels")
    {
        _sceneName = sceneName;
        Host = HeadlessHost.ForTest(registerScenes: scenes => scenes.Register(sceneName, 0, scene =>
        {
            var canvas = UiBuilder.Canvas(scene, "Canvas");
            build(UiBuilder.Panel(canvas, "Holder", 40f, 40f, 280f, 84f));
        }));
        Host.Time = _time;
    }

    public HeadlessHost Host { get; }

    public ProgressStore Store => Host.Store;

    public DateTime Now { get => _time.Now; set => _time.Now = value; }

    /// <summary>Builds and starts the scene (again) and runs its first frame.</summary>
    public void Start()
    {
        Host.LoadScene(_sceneName);
        Host.Step();
    }

    public bool Logged(string text) => Host.Log.Lines().Any(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
