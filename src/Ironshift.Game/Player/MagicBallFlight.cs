using Ironshift.Game.Enemies.Damage;
using Ironshift.Game.Presentation;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Player;

/// <summary>
/// The energy ball's flight: straight ahead until it hits something that is not the player, or its time runs out.
/// What it hits is also sent the damage message upwards, as the player's projectiles do, so it reaches enemies the
/// heavy blows' table leaves out (the creature shooters).
/// </summary>
public sealed class MagicBallFlight : Behaviour
{
    public float speed = 30f;
    public float life = 2.5f;
    public float impactDamage = 1000f;

    protected override void OnCreate() => Object.Remove(life);

    protected override void OnUpdate() => Transform.Position += Transform.Forward * (speed * Time.DeltaTime);

    protected override void OnTriggerEnter(Contact contact)
    {
        var other = contact.Other;
        if (other.CompareTag(Tags.Player) || other.GetComponentOnOrAbove<MagicBallFlight>() is not null
            || contact.OtherCollider is Platform.Physics.Collider { IsTrigger: true })
        {
            return;
        }
        other.SendMessageUpwards(DamageMessages.Damage, impactDamage);
        HitFeedback.Show(Scene, Transform.Position - new System.Numerics.Vector3(0f, 1f, 0f), heavy: false);
        Object.Remove();
    }
}
