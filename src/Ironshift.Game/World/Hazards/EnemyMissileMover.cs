using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.World.Hazards;

/// <summary>An enemy's missile: it flies straight along its nose and bursts at the first volume it enters; the burst does any harm.</summary>
public sealed class EnemyMissileMover : Behaviour
{
    public const float EffectSeconds = 1f;

    public int Lifetime = 6;
    public float Speed = 80f;

    [Optional("a missile may burst unseen")]
    public SceneObject? collisionEffect;

    protected override void OnStart()
    {
        Remove(Object, Lifetime);
        GetComponent<Rigidbody>()?.AddForce(Transform.Forward * Speed, ForceMode.Impulse);
    }

    protected override void OnTriggerEnter(Contact contact)
    {
        if (IsRemoved)
            return;
        if (collisionEffect is not null)
            Remove(Spawn(collisionEffect, Transform.Position, Transform.Rotation), EffectSeconds);
        Remove(Object);
    }
}
