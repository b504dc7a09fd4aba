/*
 * Records damage messages instead of acting on them, so tests can see which receiver was reached,
 * how often and with what amount. Each concrete class has one method, named after the message it
 * takes, and adds to the list kept by Recorder in order of arrival.
 */
using Ironshift.Platform.Core;

#pragma warning disable CA1707, IDE1006
namespace Ironshift.Game.Tests.Enemies.StandIns;

/// <summary>Enemy health scripts that only write down what reached them; the sweep finds them by their class names.</summary>
public abstract class Recorder : Behaviour
{
    public List<(string Message, float Amount)> Taken { get; } = [];

    /// <summary>
    /// Gives 0 when nothing arrived. Three hits of 40 and one of 120 look alike here, so compare
    /// Taken when the count matters.
    /// </summary>
    public float Total => Taken.Sum(t => t.Amount);
}

public sealed class CarDamage : Recorder
{
    public void ReduceEnemyHealth(float amount) => Taken.Add((nameof(ReduceEnemyHealth), amount));
}

public sealed class EnemyTank : Recorder
{
    /// <summary>
    /// The name differs from the other receivers' ReduceEnemyHealth, so a message sent under that
    /// name does not reach a tank.
    /// </summary>
    public void ReduceEnemyHealthTank(float amount) => Taken.Add((nameof(ReduceEnemyHealthTank), amount));
}

public sealed class EnemyFireGrounded : Recorder
{
    public void ReduceEnemyHealth(float amount) => Taken.Add((nameof(ReduceEnemyHealth), amount));
}

public sealed class EnemyFireGroundedRobot : Recorder
{
    public void ReduceEnemyHealth(float amount) => Taken.Add((nameof(ReduceEnemyHealth), amount));
}

public sealed class Enemy_Controller : Recorder
{
    public void Damage(float amount) => Taken.Add((nameof(Damage), amount));
}

public sealed class EnemyControllerWrap : Recorder
{
    public void Damage(float amount) => Taken.Add((nameof(Damage), amount));
}

public sealed class ZombieAI : Recorder
{
    public void Damage(float amount) => Taken.Add((nameof(Damage), amount));
}

public sealed class EnemyController : Recorder
{
    /// <summary>
    /// Decides the amount per row: 2000 when set, 25 when not.
    /// </summary>
    public bool isGiantEnemy;

    public void Damage(float amount) => Taken.Add((nameof(Damage), amount));
}

public sealed class DevilAiScript : Recorder
{
    public void Damage(float amount) => Taken.Add((nameof(Damage), amount));
}

public sealed class DroneDamag : Recorder
{
    public void ReduceEnemyHealth(float amount) => Taken.Add((nameof(ReduceEnemyHealth), amount));
}
