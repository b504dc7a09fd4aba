using Ironshift.Game.Player;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Autoplay;

/// <summary>
/// Picks the blow that suits the fight: the area blow when its button is lit (it fells anything in reach), the stomp
/// for a crowd while power 1 cools down, the kick up close, the energy ball at range.
/// </summary>
public static class Powers
{
    /// <summary>How close the robot walks before it strikes.</summary>
    public const float StrikeRange = 9f;

    /// <summary>The kick lands only this close.</summary>
    public const float KickReach = 4f;

    /// <summary>The energy ball is worth throwing within this range.</summary>
    public const float BallRange = 35f;

    /// <summary>A ground enemy more than this far below the robot's middle (up on a roof) is out of reach of its blows; a car roof or a low wall is not.</summary>
    public const float HeightReach = 10f;

    /// <summary>Two or more within the stomp's reach make a crowd.</summary>
    public const int Crowd = 2;

    /// <summary>The move for a target <paramref name="distance"/> away with <paramref name="near"/> ground enemies in the stomp's reach, or none (walk on).</summary>
    public static Move? Choose(Target target, float distance, int near, bool areaBlowReady)
    {
        if (target.Flies)
            return distance <= BallRange ? Move.EnergyBall : null;
        if (areaBlowReady && distance <= StrikeRange)
            return Move.AreaBlow;
        // The stomp passes the ranged robots by.
        var stompWorks = target.Kind != TargetKind.Robot;
        if (stompWorks && near >= Crowd && distance <= RobotPlayerCustomController.StompRadius)
            return Move.Stomp;
        if (distance <= KickReach)
            return stompWorks ? Move.Stomp : Move.Kick;
        return null;
    }

    /// <summary>Whether a target <paramref name="rise"/> above the robot (below when negative) can be struck from where it stands; a flyer always can, and so can a gunner up on a roof, which the blows reach.</summary>
    public static bool WithinHeight(Target target, float rise) => target.Flies || rise >= -HeightReach;

    /// <summary>Whether power 1's HUD button is lit: shown, not cooling down, not locked.</summary>
    public static bool AreaBlowReady(RobotKeys? keys) =>
        keys is { powerButtons: [{ } button, ..] }
        && button.Exists() && button.Interactable && button.Object.ActiveInHierarchy
        && keys.powerLocks is not [{ ActiveInHierarchy: true }, ..];
}
