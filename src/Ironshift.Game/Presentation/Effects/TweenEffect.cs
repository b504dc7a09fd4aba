namespace Ironshift.Game.Presentation.Effects;

/// <summary>What one slot of a tween-effect generator does.</summary>
public enum TweenEffect
{
    None = 0,
    MoveTo = 1,
    RotateTo = 2,
    ScaleTo = 3,
    MoveFrom = 4,
}
