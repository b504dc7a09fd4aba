using Ironshift.Game.Enemies.Damage;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Gunners;

/// <summary>The gun-carrying soldier and droid.</summary>
public sealed class Enemy_Controller : Behaviour
{
    public float health = 100f;

    public void Damage(float amount) => health -= HumanoidRule.HealthLost(amount);
}
