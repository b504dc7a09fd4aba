using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Damage;

/// <summary>A bullet of the third-person mode: its first physical contact deals <see cref="Damage"/>; it lingers half a second.</summary>
public sealed class TPSDamage : Behaviour
{
    public const float LingerSeconds = 0.5f;

    public float Damage = 50f;

    private bool _spent;

    protected override void OnContactEnter(Contact contact)
    {
        if (_spent)
            return;
        _spent = true;
        ShotDamage.ThirdPerson(contact.OtherCollider?.Object ?? contact.Other, Damage);
        Object.Remove(LingerSeconds);
    }

    // A car's wide trigger takes the hit by message and lets the bullet fly on.
    protected override void OnTriggerEnter(Contact contact)
    {
        var target = contact.OtherCollider?.Object ?? contact.Other;
        if (target.CompareTag(Tags.tpvehicle))
            target.SendMessage(DamageMessages.ReduceEnemyHealth, Damage);
    }
}
