using Ironshift.Game.Presentation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Enemies.Damage;

/// <summary>A trigger collider the robot's attacks switch on (kick, flame, a power's effect): what enters it is swept with the contact amounts.</summary>
public sealed class CombatDamage : Behaviour
{
    /// <summary>Amount for vehicles.</summary>
    public float damage = 100f;

    private IReadOnlyList<ReceiverRow>? _rows;
    private float _rowsFor;

    // An enemy is hit where its body is, not where its senses reach.
    protected override void OnTriggerEnter(Contact contact)
    {
        if (contact.OtherCollider is Collider { IsTrigger: true })
            return;
        if (_rows is null || _rowsFor != damage)
            (_rows, _rowsFor) = (ReceiverSweep.Combat(damage), damage);
        var target = contact.OtherCollider?.Object ?? contact.Other;
        if (ReceiverSweep.Apply(target, _rows) > 0)
            HitFeedback.Show(Scene, target.Transform.Position, heavy: false);
    }
}
