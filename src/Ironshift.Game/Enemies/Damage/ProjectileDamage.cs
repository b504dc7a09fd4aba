using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Damage;

/// <summary>A projectile of the player's guns and launchers: its first physical contact deals <see cref="Damage"/> and ends it.</summary>
public sealed class ProjectileDamage : Behaviour
{
    public float Damage = 50f;

    private bool _spent;

    protected override void OnContactEnter(Contact contact)
    {
        if (_spent)
            return;
        _spent = true;
        ShotDamage.Weapon(contact.OtherCollider?.Object ?? contact.Other, Damage);
        Object.Remove();
    }

    protected override void OnTriggerEnter(Contact contact)
    {
        var target = contact.OtherCollider?.Object ?? contact.Other;
        if (_spent || !target.CompareTag(Tags.tpvehicle))
            return;
        _spent = true;
        ShotDamage.VehicleTrigger(target, Damage);
        Object.Remove();
    }
}
