using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Weapons;

namespace Ironshift.Game.Player.Weapons;

/// <summary>The machine guns fire the chosen robot's bullet kind; a bullet pickup swaps it for another.</summary>
public sealed class BulletChanger : Behaviour
{
    /// <summary>One bullet template per robot, the starter robot's first.</summary>
    public SceneObject[] bulletlist = [];

    /// <summary>The two machine-gun launchers whose bullet this changes.</summary>
    public Launcher[] machineGuns = [];

    protected override void OnEnable() => UpdateBullets(MissionChoices.Robot);

    public void UpdateBullets(int no)
    {
        if (no < 0 || no >= bulletlist.Length)
        {
            Log.Warning($"BulletChanger has no bullet {no} (it has {bulletlist.Length}); the guns keep theirs.");
            return;
        }
        foreach (var gun in machineGuns.Take(2))
            gun.ProjectileTemplate = bulletlist[no];
    }
}
