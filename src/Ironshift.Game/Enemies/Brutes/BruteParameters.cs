using System.Globalization;

namespace Ironshift.Game.Enemies.Brutes;

/// <summary>The animator parameters a brute drives: two switches, an attack trigger per move and the death trigger.</summary>
public static class BruteParameters
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Death = "Death";

    /// <summary>How many attack moves a brute has; trigger n is the decimal name of n.</summary>
    public const int Attacks = 5;

    public static readonly string[] AttackTriggers = [.. Enumerable.Range(0, Attacks).Select(static n => n.ToString(CultureInfo.InvariantCulture))];
}
