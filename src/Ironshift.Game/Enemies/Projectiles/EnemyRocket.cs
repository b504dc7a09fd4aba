using System.Numerics;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Enemies.Projectiles;

/// <summary>
/// A tank's rocket: it flies straight and bursts at the first solid thing it meets (or at the end of its
/// flight), hurting the player form once if it is within the blast.
/// </summary>
public sealed class EnemyRocket : Behaviour
{
    public const float LifeSeconds = 5f;

    public float speed = 30f;
    public float damage = 40f;
    public float blastRadius = 4f;

    [Optional("a rocket may burst unseen")]
    public SceneObject? explosion;

    private bool _spent;

    protected override void OnCreate()
    {
        _spent = false;
        if (GetComponent<Rigidbody>() is { } body)
            body.Velocity = Transform.Forward * speed;
        Schedule(nameof(Burst), LifeSeconds);
    }

    protected override void OnContactEnter(Contact contact) => Burst();

    protected override void OnTriggerEnter(Contact contact)
    {
        if (contact.OtherCollider is Collider { IsTrigger: false })
            Burst();
    }

    /// <summary>The rocket goes off where it is.</summary>
    public void Burst()
    {
        if (_spent)
            return;
        _spent = true;
        if (explosion is not null)
            Spawn(explosion, Transform.Position, Quaternion.Identity);
        if (GameManager.instance is { } mission && mission.activePlayer is { ActiveInHierarchy: true } form
            && (Vector3.Distance(form.Transform.Position, Transform.Position) <= blastRadius || Touches(form)))
            mission.ReducePlayerHealth(damage);
        Remove(Object);
    }

    // A large form (the robot) may be struck well away from its origin: any of its tagged volumes counts.
    private bool Touches(SceneObject form) =>
        form.CompareTag(Tags.Player) && Scene.OverlapSphere(Transform.Position, blastRadius).Any(c => c.Object.CompareTag(Tags.Player));
}
