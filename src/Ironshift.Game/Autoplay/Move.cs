using Ironshift.Platform.Input;

namespace Ironshift.Game.Autoplay;

/// <summary>A blow the bot can throw on foot, with the player's action that throws it.</summary>
public enum Move
{
    AreaBlow,
    Stomp,
    Kick,
    EnergyBall,
}

public static class Moves
{
    public static GameAction Action(Move move) => move switch
    {
        Move.AreaBlow => GameAction.Power1,
        Move.Stomp => GameAction.Stomp,
        Move.Kick => GameAction.Kick,
        _ => GameAction.Ball,
    };

    /// <summary>Frames the hands keep the key down: the energy ball is charged while held, the rest are taps.</summary>
    public static int HoldFrames(Move move) => move == Move.EnergyBall ? 30 : 1;

    /// <summary>Frames the bot waits after the blow before it acts again, so one blow plays out before the next.</summary>
    public static int RestFrames(Move move) => move switch
    {
        Move.AreaBlow => 6,
        Move.EnergyBall => 20,
        _ => 45,
    };
}
