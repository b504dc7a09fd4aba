using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation;

/// <summary>
/// One camera shot of a cutscene: the object glides along its path looking at one spot, and keeps the screens
/// it would be seen through hidden while it plays; at the end it can remove the whole cutscene.
/// </summary>
public sealed class CameraShot : Behaviour
{
    public Vector3[] path = [];
    public Vector3 lookAt;
    public float duration = 10f;
    [Optional("a shot seen through no screen hides nothing")]
    public SceneObject[] hideWhilePlaying = [];
    [Optional("a shot that ends without removing its cutscene leaves it in place")]
    public SceneObject? removeWhenDone;

    private readonly List<SceneObject> _hidden = [];
    private float _elapsed;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Place();
    }

    protected override void OnUpdate()
    {
        _elapsed += Time.DeltaTime;
        // Other set-up steps may show these screens after the shot began; they stay down until it ends.
        foreach (var screen in hideWhilePlaying)
        {
            if (!screen.ActiveSelf)
                continue;
            screen.SetActive(false);
            _hidden.Add(screen);
        }
        Place();
        if (_elapsed >= duration && removeWhenDone is not null)
            Remove(removeWhenDone);
    }

    protected override void OnDisable()
    {
        foreach (var screen in _hidden)
        {
            if (screen.Exists())
                screen.SetActive(true);
        }
        _hidden.Clear();
    }

    private void Place()
    {
        if (path.Length == 0)
            return;
        var t = duration > 0f ? Math.Clamp(_elapsed / duration, 0f, 1f) : 1f;
        t = t * t * (3f - (2f * t));
        var along = t * (path.Length - 1);
        var from = Math.Min((int)along, path.Length - 1);
        var to = Math.Min(from + 1, path.Length - 1);
        Transform.Position = Vector3.Lerp(path[from], path[to], along - from);
        Transform.LookAt(lookAt);
    }
}
