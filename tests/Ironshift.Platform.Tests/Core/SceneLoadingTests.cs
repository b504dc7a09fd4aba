/*
 * Checks scene changes: background loading with held activation, loading by index, reloading,
 * objects that outlive their scene, and unknown names. Two small scenes, each with one root
 * object, are registered when the host is built. A test requests a load and then steps frames to
 * let it take effect, using the root objects to tell which scene is alive.
 */
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Platform.Tests.Core;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: scenes =>
    {
        scenes.Register("Menu", 0, scene => scene.CreateObject("MenuCanvas"));
        scenes.Register("GamePlay", 1, scene => scene.CreateObject("GameManager"));
    });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Background_loading_holds_activation_until_allowed()
    {
        _host.LoadScene("Menu");
        var menuCanvas = _host.Scene.FindRoot("MenuCanvas")!;

        var loading = _host.Scenes.LoadInBackground("GamePlay");
        // Set before any frame is stepped, so the load has no chance to activate first.
        loading.AllowSceneActivation = false;
        _host.Step(10);

        Assert.Equal("Menu", _host.Scenes.ActiveSceneName);
        // Progress stays at 0.9 for as long as activation is held, however many frames pass, and
        // reaches 1 only once the scene is active.
        Assert.Equal(0.9f, loading.Progress);
        Assert.False(loading.IsDone);

        loading.AllowSceneActivation = true;
        _host.Step();

        Assert.Equal("GamePlay", _host.Scenes.ActiveSceneName);
        Assert.True(loading.IsDone);
        Assert.Equal(1f, loading.Progress);
        // Activating the new scene removes the objects of the old one.
        Assert.False(menuCanvas.Exists());
    }

    [Fact]
    public void Loading_by_build_index_and_reloading_give_fresh_objects()
    {
        _host.Scenes.Load(1);
        _host.Step();
        var first = _host.Scene.FindRoot("GameManager")!;

        _host.Scenes.Reload();
        _host.Step();

        Assert.Equal("GamePlay", _host.Scene.Name);
        // Reloading the same scene runs its builder again: the old reference reads as missing
        // while a new object answers to the same name.
        Assert.False(first.Exists());
        Assert.True(_host.Scene.FindRoot("GameManager").Exists());
    }

    [Fact]
    public void Objects_kept_across_scenes_survive_and_keep_running()
    {
        _host.LoadScene("Menu");
        var keeper = _host.Scene.CreateObject("AdsManager");
        var ticker = keeper.AddComponent<Ticker>();
        _host.Scenes.KeepAcrossScenes(keeper);

        _host.Scenes.Load("GamePlay");
        _host.Step(3);

        Assert.True(keeper.Exists());
        // A lower bound, as only continued running through the scene change matters, not the exact
        // number of frames.
        Assert.True(ticker.frames >= 3);
        Assert.NotNull(_host.FindByPath("AdsManager"));
    }

    [Fact]
    public void An_unknown_scene_name_is_refused_with_its_name()
    {
        // The refusal comes from the call itself, with no frame stepped.
        var error = Assert.Throws<ArgumentException>(() => _host.Scenes.Load("Nowhere"));
        Assert.Contains("Nowhere", error.Message, StringComparison.Ordinal);
    }

    private sealed class Ticker : Behaviour
    {
        public int frames;

        protected internal override void OnUpdate() => frames++;
    }
}
