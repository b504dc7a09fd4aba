using Ironshift.Platform.Core;
using Ironshift.Platform.Input;

namespace Ironshift.Game.Player.Weapons;

/// <summary>The third-person gun on keys, mouse and pad: fire pressed starts the shot loop, released ends it.</summary>
public sealed class ThirdPersonTrigger : Behaviour
{
    public TPShooter? shooter;

    protected override void OnUpdate()
    {
        if (shooter is null)
            return;
        var held = Time.TimeScale > 0f && Input.IsHeld(GameAction.Fire);
        if (held && !shooter.isShooting)
            shooter.Shoot();
        else if (!held && shooter.isShooting)
            shooter.StopShoot();
    }

    protected override void OnDisable()
    {
        if (shooter is { isShooting: true })
            shooter.StopShoot();
    }
}
