using System.Numerics;

namespace Ironshift.Platform.Input;

/// <summary>One finger (or the mouse acting as one) this frame, in window pixels.</summary>
/// <param name="Emulated">True when the mouse stands in for a finger.</param>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase, bool Emulated);
