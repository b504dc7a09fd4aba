/*
 * Holds animator parameter names as constants; the text must match the animator controller's
 * parameters exactly, so change both together.
 */
namespace Ironshift.Game.Enemies.Ranged;

/// <summary>The animator parameters the ranged enemies drive.</summary>
public static class ShooterParameters
{
    public const string Shoot = "Shoot";
    public const string Walk = "Walk";
    public const string StartWalk = "StartWalk";
    public const string Reloading = "Reloading";
    public const string Electricuted = "Electricuted";
    public const string Move = "Move";
    public const string Idle = "Idle";
}
