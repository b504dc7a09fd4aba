namespace Ironshift.Game.Enemies.Gunners;

/// <summary>The animator parameters gunners and creature shooters drive, as their controllers name them.</summary>
public static class GunnerParameters
{
    public const string Reload = "Reload";
    public const string Walk = "Walk";
    public const string Idle = "Idle";
    public const string Alert = "Alert";
    public const string Aim = "Aim";
    public const string Run = "Run";
    public const string Crouch = "Crouch";
    public const string Fire = "Fire";
    public const string Death = "Death";
    public const string AlertNo = "AlertNo";
    public const string Death_No = "Death_No";
    public const string Hit = "Hit";

    /// <summary>Every switch but "Reload": what the engagement tick clears while a reload runs.</summary>
    public static readonly string[] Moves = [Walk, Idle, Alert, Aim, Run, Crouch, Fire];

    /// <summary>The moves and the reload together: what stop-all-animations clears.</summary>
    public static readonly string[] All = [Reload, .. Moves];
}
