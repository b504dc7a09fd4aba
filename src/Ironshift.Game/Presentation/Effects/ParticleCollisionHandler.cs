/*
 * When something enters the trigger, checks it for the enemy tag and hands it to the receiver
 * sweep with a fixed table of damage rows.
 */
using Ironshift.Game.Enemies.Damage;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>A field of particles that kills every wrapped brute and creature shooter that enters it.</summary>
public sealed class ParticleCollisionHandler : Behaviour
{
    public const float BruteKill = 10_000_000_000f;
    public const float CreatureKill = 100_000_000f;

    private static readonly IReadOnlyList<ReceiverRow> _rows =
    [
        ReceiverRow.Fixed(ReceiverKinds.EnemyControllerWrap, Reach.Own, DamageMessages.Damage, BruteKill),
        ReceiverRow.Fixed(nameof(Enemies.Gunners.DevilAiScript), Reach.Own, DamageMessages.Damage, CreatureKill),
    ];

    protected override void OnTriggerEnter(Contact contact)
    {
        // The tag test and the sweep use the touched collider's own object; the contact's other
        // object stands in only when that is null.
        var other = contact.OtherCollider?.Object ?? contact.Other;
        if (other.CompareTag(Tags.Enemy))
            ReceiverSweep.Apply(other, _rows);
    }
}
