using Ironshift.Platform.Core;
using Ironshift.Platform.Input;

namespace Ironshift.Game.Player.Weapons;

/// <summary>
/// The third-person gun on keys, mouse and pad: fire pressed raises the aim and starts the shot loop, released
/// ends it and lowers the aim.
/// </summary>
public sealed class ThirdPersonTrigger : Behaviour
{
    public TPShooter? shooter;

    protected override void OnUpdate()
    {
        if (shooter is null)
            return;
        var held = Time.TimeScale > 0f && Input.IsHeld(GameAction.Fire);
        if (held && !shooter.isShooting)
        {
            shooter.EnableIK();
            shooter.Shoot();
        }
        else if (!held && shooter.isShooting)
        {
            Stop(shooter);
        }
    }

    protected override void OnDisable()
    {
        if (shooter is { isShooting: true })
            Stop(shooter);
    }

    private static void Stop(TPShooter shooter)
    {
        shooter.StopShoot();
        if (shooter.GetComponent<IKControl>() is { } aim)
            aim.ikActive = false;
    }
}
