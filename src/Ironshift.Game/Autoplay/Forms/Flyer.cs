using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.Drone;

namespace Ironshift.Game.Autoplay.Forms;

/// <summary>
/// Flies an air form at the target: climbs or sinks to its height (allowing for the nose dipping into the dive),
/// turns onto it, closes in and holds the guns on it.
/// </summary>
public static class Flyer
{
    /// <summary>Metres off the wanted height the form still counts as level with the target.</summary>
    public const float HeightBand = 0.4f;

    /// <summary>Degrees of bearing that make a full turn.</summary>
    public const float FullTurn = 25f;

    /// <summary>Inside this range, metres, the form eases off so its nose comes up onto the target.</summary>
    public const float StandOff = 30f;

    /// <summary>Degrees off the nose beyond which a target too close to turn onto is flown past first.</summary>
    public const float CrampedBearing = 60f;

    public static void Fly(InputState input, DroneFlight flight, SceneObject target)
    {
        var body = flight.Transform;
        var aim = Aim.PointOf(target);
        var to = aim - body.Position;
        var flat = new Vector2(to.X, to.Z).Length();
        var bearing = Aim.Bearing(body.Forward, body.Right, to);
        var ahead = flat > StandOff ? 1f : MathF.Abs(bearing) < FullTurn ? 0.2f : 0f;
        // A form that cannot stop circles round a target inside its turn for ever: it flies on until it has the room.
        var cramped = flat < TurnRoom(flight) && MathF.Abs(bearing) > CrampedBearing;
        PilotKeys.Stick(input, ahead, cramped ? 0f : Math.Clamp(bearing / FullTurn, -1f, 1f));
        var above = body.Position.Y - WantedHeight(body, aim.Y, flat);
        PilotKeys.Hold(input, GameAction.Jump, above < -HeightBand);
        PilotKeys.Hold(input, GameAction.Nitro, above > HeightBand);
        Triggers.Pull(input, body, aim, level: false);
    }

    /// <summary>The distance a form needs to come round onto a target: twice its tightest turn at its slowest.</summary>
    public static float TurnRoom(DroneFlight flight) =>
        flight.CruiseShare <= 0f ? 0f : 2f * flight.CruiseShare * flight.ForwardSpeed / (flight.TurnRate * MathF.PI / 180f);

    // The guns point where the nose does: with the nose down into the dive, fly that much higher than the target.
    private static float WantedHeight(Transform body, float targetHeight, float flat)
    {
        var nose = body.Forward;
        var level = new Vector2(nose.X, nose.Z).Length();
        return level < 1e-3f ? targetHeight : targetHeight - (nose.Y / level * flat);
    }
}
