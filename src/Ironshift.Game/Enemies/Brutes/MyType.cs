namespace Ironshift.Game.Enemies.Brutes;

/// <summary>Which brute an <see cref="EnemyController"/> is.</summary>
public enum MyType
{
    Gorilla = 0,
    Hammer = 1,
}
