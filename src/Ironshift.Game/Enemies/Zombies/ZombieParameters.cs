namespace Ironshift.Game.Enemies.Zombies;

/// <summary>The animator parameters a zombie drives, as its controller names them.</summary>
public static class ZombieParameters
{
    public const string Walk = "Walk";
    public const string Attack = "Attack";
    public const string Kick = "Kick";
    public const string Dead = "Dead";
}
