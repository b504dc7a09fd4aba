using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Enemies.Damage;

/// <summary>
/// An enemy the player's car runs down: a soldier touched by a car's run-over trigger ("DestObj") dies half a second
/// later, a zombie at once on any contact. The blow goes to whatever receiver the enemy has, so its own death counts
/// the kill, and the body is cleared away a moment after.
/// </summary>
public sealed class CarCollisionKill : Behaviour
{
    public const float SoldierDelay = 0.5f;
    public const float RemovalSeconds = 0.15f;
    public const float SoldierBlow = 100000f;
    public const float ZombieBlow = 10000f;

    public bool isZombie;

    private bool _doomed;
    private bool _zombieDown;

    protected override void OnTriggerEnter(Contact contact)
    {
        // The enemy's wide senses are triggers too; only its body can be run over.
        if (_doomed || contact.ThisCollider is Collider { IsTrigger: true })
            return;
        if (isZombie)
        {
            KillZombie();
            return;
        }
        var other = contact.OtherCollider?.Object ?? contact.Other;
        if (!other.CompareTag(Tags.DestObj))
            return;
        _doomed = true;
        Schedule(nameof(KillEnemy), SoldierDelay);
    }

    public void KillEnemy()
    {
        Object.SendMessage(DamageMessages.Damage, SoldierBlow);
        Object.Remove(RemovalSeconds);
    }

    /// <summary>Runs once however many contacts the tumbling body makes.</summary>
    public void KillZombie()
    {
        if (_zombieDown)
            return;
        _doomed = _zombieDown = true;
        if (GetComponent<Rigidbody>() is null)
            Object.AddComponent<Rigidbody>(r => r.Mass = 60f);
        Object.SendMessage(DamageMessages.Damage, ZombieBlow);
        Object.Remove(RemovalSeconds);
    }
}
