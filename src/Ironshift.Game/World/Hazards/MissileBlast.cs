using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.World.People;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.World.Hazards;

/// <summary>The burst an enemy missile leaves: a player body within its reach when it goes off is hurt, once.</summary>
public sealed class MissileBlast : Behaviour
{
    public float damage = 10f;
    public float radius = 4f;
    public LayerMask mask = LayerMask.Of(PhysicsLayers.Player);

    protected override void OnCreate()
    {
        Commotion.Raise(Host, Transform.Position, Commotion.Explosion);
        if (GameManager.instance is not { gameOver: false } mission)
            return;
        if (Scene.OverlapSphere(Transform.Position, radius, mask).Any(static c => c.Object.CompareTag(Tags.Player)))
            mission.ReducePlayerHealth(damage);
    }
}
