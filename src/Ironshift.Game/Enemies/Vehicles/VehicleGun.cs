using System.Numerics;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Weapons;

namespace Ironshift.Game.Enemies.Vehicles;

/// <summary>An armed car's or drone's gun: it points its launcher at the player form in range and fires at the launcher's rate.</summary>
public sealed class VehicleGun : Behaviour
{
    public Launcher? launcher;
    public float range = 35f;

    protected override void OnUpdate()
    {
        if (launcher is null || GameManager.instance is not { gameOver: false, activePlayer: { ActiveInHierarchy: true } form })
            return;
        var muzzle = launcher.Muzzle ?? launcher.Transform;
        var to = form.Transform.Position - muzzle.Position;
        if (to.LengthSquared() > range * range || to.LengthSquared() < 1e-6f)
            return;
        muzzle.Rotation = Transform.LookRotation(to, Vector3.UnitY);
        launcher.TryFire();
    }
}
