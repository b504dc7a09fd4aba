using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.World.Population;

/// <summary>
/// On a traffic car or a pedestrian: removes it once it is far from the player's camera and out of its view, and
/// however it leaves (removed here, wrecked, run over) gives its place in the population's count back.
/// </summary>
public sealed class FarUnseenRemoval : Behaviour
{
    public const float CheckPeriod = 1f;

    /// <summary>Beyond the spawner's farthest ring (pedestrians come up to 200 m off), so a newcomer is never taken straight back.</summary>
    public const float DefaultDistance = 220f;

    public PopulationKind kind;
    public float removeDistance = DefaultDistance;

    private bool _counted;

    protected override void OnCreate() => _counted = true;

    protected override void OnEnable() => ScheduleRepeating(nameof(CheckFarAndUnseen), CheckPeriod, CheckPeriod);

    public void CheckFarAndUnseen()
    {
        if (Viewpoint() is not { } view || Vector3.Distance(view, Transform.Position) <= removeDistance)
            return;
        if (CameraVisibility.IsOutsideMainCameraView(Host, WorldBounds()))
            Remove(Object);
    }

    protected override void OnRemoved()
    {
        if (!_counted || AIContoller.manager is not { } population)
            return;
        _counted = false;
        if (kind == PopulationKind.Vehicle)
            population.VehicleGone();
        else
            population.HumanGone();
    }

    private Vector3? Viewpoint() =>
        AIContoller.manager?.player is { } player ? player.Position : Camera.MainOf(Host)?.Transform.Position;

    private Bounds WorldBounds()
    {
        var bounds = new Bounds(Transform.Position, Transform.Position);
        foreach (var renderer in Object.GetComponentsOnOrBelow<MeshRenderer>())
            bounds = bounds.Encapsulate(renderer.Bounds);
        return bounds;
    }
}
