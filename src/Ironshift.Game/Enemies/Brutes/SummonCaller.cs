namespace Ironshift.Game.Enemies.Brutes;

/// <summary>Whose death asks for a brute; each tests the level's last kills its own way.</summary>
public enum SummonCaller
{
    /// <summary>Any kill the mission counts, and a third-person enemy's death after its report.</summary>
    Kill,

    /// <summary>A drone down: it asks one kill sooner.</summary>
    Drone,

    /// <summary>A car down, before its report: it counts the enemies let out, not the kills.</summary>
    Car,
}
