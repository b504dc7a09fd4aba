using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation;

/// <summary>
/// Moves an object off its rest position and back. The rest is re-read whenever something else placed the object
/// since the last shaken frame (a follow camera does, every frame), so a shake never takes a shaken position for the rest.
/// </summary>
internal sealed class ShakeOffset
{
    private Vector3 _written;
    private bool _active;

    public Vector3 Rest { get; private set; }

    public bool Active => _active;

    public void Apply(Transform transform, Vector3 offset)
    {
        TrackRest(transform);
        _written = Rest + offset;
        transform.LocalPosition = _written;
    }

    public void Restore(Transform transform)
    {
        if (!_active)
            return;
        TrackRest(transform);
        transform.LocalPosition = Rest;
        _active = false;
    }

    private void TrackRest(Transform transform)
    {
        var here = transform.LocalPosition;
        if (!_active || here != _written)
            Rest = here;
        _active = true;
    }
}
