using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Motion;
using Ironshift.Platform.Packages.Weapons;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Player.Weapons;

/// <summary>
/// The robot's gun in the third-person mode: while the fire button is held it shoots every <see cref="wait"/>
/// seconds, through its rocket or machine-gun weapon or by throwing a bullet from the muzzle.
/// </summary>
public sealed class TPShooter : Behaviour
{
    /// <summary>The one-off push a thrown bullet gets along the muzzle's line.</summary>
    public const float ShotForce = 10000f;

    [Optional("a robot without an aiming animation still shoots")]
    public Animator? anim;

    [Optional("a rocket or machine-gun robot fires through its weapon instead")]
    public SceneObject? bullet;

    [Optional("without a muzzle point the shot leaves the robot itself")]
    public Transform? aim;

    public bool isShooting;

    /// <summary>Seconds between shots.</summary>
    public float wait = 0.2f;

    public bool isRpg;

    [Optional("only rocket and machine-gun robots have a weapon")]
    public WeaponController? rpg;

    [Optional("only the machine-gun robot has spinning barrels")]
    public AutoRotate? rotate;

    public bool ismachineGun;

    private readonly List<SequenceHandle> _loops = [];

    public void Shoot()
    {
        isShooting = true;
        anim?.SetBool("TPShoot", true);
        _loops.Add(StartSequence(ShotLoop()));
    }

    public void StopShoot()
    {
        isShooting = false;
        anim?.SetBool("TPShoot", false);
        foreach (var loop in _loops)
            StopSequence(loop);
        _loops.Clear();
    }

    /// <summary>An animation event's way to raise the aiming pose.</summary>
    public void EnableIK()
    {
        if (GetComponent<IKControl>() is { } ik)
            ik.ikActive = true;
    }

    private IEnumerator<Wait> ShotLoop()
    {
        while (isShooting)
        {
            OneShot();
            yield return Wait.Seconds(wait);
        }
    }

    private void OneShot()
    {
        if (isRpg)
        {
            rpg?.Fire();
            return;
        }
        if (ismachineGun)
        {
            rpg?.Fire();
            if (rotate is not null)
                rotate.Enabled = true;
            return;
        }
        if (bullet is null)
            return;
        var muzzle = aim ?? Transform;
        var shot = Spawn(bullet, muzzle.Position, muzzle.Rotation);
        shot.GetComponent<Rigidbody>()?.AddForce(muzzle.Forward * ShotForce);
    }
}
