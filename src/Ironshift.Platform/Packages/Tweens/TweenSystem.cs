using Ironshift.Platform.Core;

namespace Ironshift.Platform.Packages.Tweens;

/// <summary>Plays a scene's tweens once a frame, after the late callbacks.</summary>
public sealed class TweenSystem : ISceneSystem
{
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _added = [];
    private Scene? _scene;

    /// <summary>Tweens still playing.</summary>
    public int Count => _tweens.Count(t => t.IsPlaying) + _added.Count;

    public void Attach(Scene scene) => _scene = scene;

    internal void Add(Tween tween) => _added.Add(tween);

    /// <summary>Kills every tween of an object, optionally jumping each to its end.</summary>
    public void KillAll(SceneObject owner, bool complete = false)
    {
        foreach (var tween in _tweens.Concat(_added).Where(t => t.Owner == owner).ToArray())
            tween.Kill(complete);
    }

    public void LateFrame()
    {
        if (_scene is null)
            return;
        // Tweens made during this pass start with the next one, so none sees the list change under it.
        _tweens.AddRange(_added);
        _added.Clear();
        var clock = _scene.Host.Clock;
        foreach (var tween in _tweens)
            tween.Advance(tween.RealTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
        _tweens.RemoveAll(t => !t.IsPlaying);
    }

    public void Dispose()
    {
        _tweens.Clear();
        _added.Clear();
    }
}
