using System.Numerics;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Presentation;

/// <summary>
/// One camera shot of a cutscene: the object glides along its path looking at one spot, and keeps the screens
/// it would be seen through hidden while it plays; at the end it can remove the whole cutscene. Where a building
/// stands between the spot and the path, the camera comes in front of it, so the shot never looks at a wall.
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

    /// <summary>How far in front of a building the camera stays.</summary>
    public const float WallMargin = 2f;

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

    private Vector3 ClearOfBuildings(Vector3 wanted)
    {
        var toCamera = wanted - lookAt;
        var distance = toCamera.Length();
        if (distance < 1e-3f)
            return wanted;
        foreach (var hit in Scene.RaycastAll(lookAt, toCamera, distance, triggers: QueryTriggers.Ignore))
        {
            if (hit.Object.CompareTag(Tags.Building))
                return lookAt + (toCamera / distance * MathF.Max(hit.Distance - WallMargin, 1f));
        }
        return wanted;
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
        Transform.Position = ClearOfBuildings(Vector3.Lerp(path[from], path[to], along - from));
        Transform.LookAt(lookAt);
    }
}
