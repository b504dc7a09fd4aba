namespace Ironshift.Game.Player.Weapons;

/// <summary>A weapon of the robot's armed forms, fired from its missile and gun buttons.</summary>
public sealed class PlayerShootingSev : FireButtonShooter
{
    protected override bool MissileFirst => true;
}
