using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Enemies.Projectiles;

/// <summary>
/// A soldier's bullet: it hurts the player it strikes by an amount that grows with the level (eased after two
/// deaths on the same level), and is gone at its first contact or after 1.5 s.
/// </summary>
public sealed class Bullet : Behaviour
{
    public const float LifeSeconds = 1.5f;

    /// <summary>Also hurts through trigger volumes (the mech's bullets).</summary>
    public bool isMeka;

    public float damageFactor;

    private bool _spent;

    /// <summary>The damage a bullet does on <paramref name="level"/>, given the deaths on record.</summary>
    public static float DamageFor(int level, int deaths, int failedOn)
    {
        if (deaths == 2 && level == failedOn)
            return 3f + (0.75f * (failedOn - 1));
        return level <= 10 ? 3f + (0.75f * level) : 11.25f;
    }

    protected override void OnCreate()
    {
        _spent = false;
        var deaths = Store.HasKey(StoreKeys.CDeaths) ? Store.GetInt(StoreKeys.CDeaths) : -1;
        damageFactor = DamageFor(GameManager.CurrentLevelIn(Store), deaths, Store.GetInt(StoreKeys.FailedOnLv));
        Remove(Object, LifeSeconds);
    }

    protected override void OnContactEnter(Contact contact) => Strike(contact.Other);

    // A round carried by a trigger volume of its own counts a solid body it passes into as a contact, so it
    // hurts without knocking a light player body about; other trigger volumes count only for a mech's round.
    protected override void OnTriggerEnter(Contact contact)
    {
        if (isMeka || contact.OtherCollider is Collider { IsTrigger: false })
            Strike(contact.Other);
    }

    // A round that meets two of the player's volumes in one step still hurts once: it is gone at its first touch.
    private void Strike(SceneObject other)
    {
        if (_spent)
            return;
        _spent = true;
        if (other.CompareTag(Tags.Player) && GameManager.instance.Exists() && !Gunners.Gunner.MissionOver)
            GameManager.instance.ReducePlayerHealth(damageFactor);
        Remove(Object);
    }
}
