using System.Numerics;

namespace Ironshift.Platform.Input;

/// <summary>A pointer (finger, or the mouse) at a window position, with its travel this frame.</summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta);
