using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;

namespace Ironshift.Game.Autoplay.Forms;

/// <summary>The armed forms' fire and missile buttons, held while the target sits in front of the guns and in range.</summary>
public static class Triggers
{
    /// <summary>Degrees off the nose the guns still fire at, and the missiles.</summary>
    public const float GunCone = 9f, MissileCone = 5f;

    /// <summary>Metres the guns reach, and the missiles.</summary>
    public const float GunRange = 110f, MissileRange = 80f;

    /// <summary>Holds or lets go of the triggers; <paramref name="level"/> judges the aim on the ground plane only (a car cannot pitch).</summary>
    public static void Pull(InputState input, Transform body, Vector3 target, bool level)
    {
        var to = target - body.Position;
        var nose = body.Forward;
        if (level)
            (to.Y, nose.Y) = (0f, 0f);
        var distance = to.Length();
        var off = distance < 0.01f || nose.LengthSquared() < 1e-6f ? 180f : Aim.Degrees(nose, to);
        PilotKeys.Hold(input, GameAction.Fire, off <= GunCone && distance <= GunRange);
        PilotKeys.Hold(input, GameAction.Missile, off <= MissileCone && distance <= MissileRange);
    }
}
