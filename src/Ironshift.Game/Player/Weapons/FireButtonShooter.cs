using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Weapons;

namespace Ironshift.Game.Player.Weapons;

/// <summary>
/// A weapon on an armed form, fired while its HUD buttons are held: the gun button and the missile button each pull
/// the same trigger, so holding both fires it twice a frame (the weapon keeps to its own rate of fire).
/// </summary>
public abstract class FireButtonShooter : Behaviour
{
    public bool isShooting;
    public bool isMissile;

    [Optional("a form may carry a shooter whose weapon its scene has not armed")]
    public WeaponController? weapon;

    /// <summary>Which flag is read first in a frame; the order only matters to what fires first.</summary>
    protected virtual bool MissileFirst => false;

    public void SetShootingTrue() => isShooting = true;

    public void SetShootingFalse() => isShooting = false;

    public void SetMissileTrue() => isMissile = true;

    public void SetMissileFalse() => isMissile = false;

    protected override void OnUpdate()
    {
        if (weapon is null)
            return;
        var (first, second) = MissileFirst ? (isMissile, isShooting) : (isShooting, isMissile);
        if (first)
            weapon.Fire();
        if (second)
            weapon.Fire();
    }
}
