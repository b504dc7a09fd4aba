using System.Numerics;
using System.Runtime.CompilerServices;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Platform.Animation;

/// <summary>
/// How often an animator works out its pose: every frame near the main camera and in its view, every second
/// frame further off, every fourth far away or out of view. Without a main camera every pose is worked out every
/// frame. The camera is looked at once a frame per host, not once per animator.
/// </summary>
internal sealed class PoseDetail
{
    /// <summary>In view and this near, a pose is worked out every frame.</summary>
    public const float NearDistance = 30f;

    /// <summary>In view and this near, every second frame; beyond it every fourth.</summary>
    public const float FarDistance = 60f;

    public const int LongestInterval = 4;

    // A character's rough reach round its feet, brutes included.
    private static readonly Vector3 _reach = new(4f, 5f, 4f);

    private static readonly ConditionalWeakTable<GameHost, PoseDetail> _details = [];

    private long _frame = -1;
    private bool _hasCamera;
    private Vector3 _eye;
    private Frustum _view;
    private int _nextPhase;

    public static PoseDetail For(GameHost host) => _details.GetValue(host, static _ => new PoseDetail());

    /// <summary>A phase for a new animator, so the ones on the same interval take turns rather than all share a frame.</summary>
    public int NextPhase() => _nextPhase++ % LongestInterval;

    /// <summary>Frames between two poses of a character standing at <paramref name="position"/>.</summary>
    public int Interval(GameHost host, Vector3 position)
    {
        Look(host);
        if (!_hasCamera)
            return 1;
        var distance = Vector3.Distance(_eye, position);
        if (!_view.Intersects(Bounds.FromCenterSize(position + new Vector3(0f, _reach.Y * 0.4f, 0f), _reach)))
            return LongestInterval;
        return distance < NearDistance ? 1 : distance < FarDistance ? 2 : LongestInterval;
    }

    private void Look(GameHost host)
    {
        var frame = host.Clock.FrameCount;
        if (frame == _frame)
            return;
        _frame = frame;
        var camera = Camera.MainOf(host);
        _hasCamera = camera is not null;
        if (camera is null)
            return;
        _eye = camera.Transform.Position;
        _view = camera.Frustum;
    }
}
