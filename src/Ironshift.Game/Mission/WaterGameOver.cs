/*
 * Feeds all four trigger and contact callbacks into one check, so the player is caught whether the
 * water is a trigger volume or a solid collider.
 */
using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>Deep water: a player who falls in dies at once, without the revive offer.</summary>
public sealed class WaterGameOver : Behaviour
{
    public const float Damage = 50000f;

    protected override void OnTriggerEnter(Contact contact) => Drown(contact.Other);

    protected override void OnTriggerStay(Contact contact) => Drown(contact.Other);

    protected override void OnContactEnter(Contact contact) => Drown(contact.Other);

    protected override void OnContactStay(Contact contact) => Drown(contact.Other);

    private static void Drown(SceneObject other)
    {
        if (!other.CompareTag("Player") || !GameManager.instance.Exists())
            return;
        // Set before the damage, so the flag already reads 1 when ReducePlayerHealth runs.
        GameManager.instance.isDeadFirstTime = 1;
        GameManager.instance.ReducePlayerHealth(Damage);
    }
}
