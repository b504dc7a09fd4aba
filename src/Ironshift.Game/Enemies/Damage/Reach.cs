namespace Ironshift.Game.Enemies.Damage;

/// <summary>Where a receiver row looks for its receiver, from the touched object.</summary>
public enum Reach
{
    /// <summary>The touched object only.</summary>
    Own,

    /// <summary>The touched object or the nearest ancestor that has one.</summary>
    OnOrAbove,

    /// <summary>The touched object or an active descendant, depth first.</summary>
    OnOrBelow,
}
