using System.Numerics;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Player.Flight;

/// <summary>
/// The robot coming down over the city: high above the "City" ground it takes its falling pose with wind, in the
/// landing band it lands, and the landing ends 1.7 s later; hovering in the band keeps one such end pending at a time.
/// </summary>
public sealed class RaycastController : Behaviour
{
    public const float RayLength = 1000f;
    public const float FallingHeight = 15f;
    public const float LandingHeight = 5f;
    public const float LandOffSeconds = 1.7f;

    private static readonly LayerMask _ground = LayerMask.DefaultRaycastLayers.Without(PhysicsLayers.Player);

    [Optional("a robot may fall without a wind effect")]
    public SceneObject? wind;

    protected override void OnPhysicsStep()
    {
        if (!Scene.Raycast(Transform.Position, -Vector3.UnitY, out var hit, RayLength, _ground, QueryTriggers.Ignore) || !hit.Object.CompareTag(Tags.City))
            return;
        if (hit.Distance >= FallingHeight)
        {
            var anim = RobotPlayerCustomController.instance?.anim;
            anim?.SetLayerWeight(1, 1f);
            anim?.SetBool("FlyDown", true);
            wind?.SetActive(true);
        }
        else if (hit.Distance > LandingHeight)
        {
            RobotPlayerCustomController.instance?.anim?.SetBool("Land", true);
            // Hovering in the band keeps one landing end pending rather than one per physics step.
            if (!IsScheduled(nameof(landOff)))
                Schedule(nameof(landOff), LandOffSeconds);
        }
    }

    /// <summary>Landing animation event: the dust goes up and the wind stops.</summary>
    public void landparticleOn()
    {
        RobotPlayerCustomController.instance?.terrainlandpatricle();
        wind?.SetActive(false);
    }

    public void landOff()
    {
        if (RobotPlayerCustomController.instance is not { } robot)
            return;
        robot.anim?.SetLayerWeight(1, 0f);
        robot.anim?.SetBool("FlyDown", false);
        robot.anim?.SetBool("Land", false);
        robot.terrainDetectedOff();
    }
}
