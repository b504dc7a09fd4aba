namespace Ironshift.Platform.Input;

/// <summary>The game's controls that a key and a gamepad button can be bound to.</summary>
public enum GameAction
{
    Jump,
    Power1,
    Power2,
    Power3,
    Power4,
    Power5,
    Power6,
    Transform,
    Fire,
    Missile,
    Nitro,
    Pause,
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    LookLeft,
    LookRight,
    LookUp,
    LookDown,
    Ball,
    Flame,
    Stomp,
    Kick,
}
