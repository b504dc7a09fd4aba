using Ironshift.Game.Enemies.Damage;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Gunners;

/// <summary>The creature shooter, in its ant and spider variants.</summary>
public sealed class DevilAiScript : Behaviour
{
    public float health = 100f;

    public void Damage(float amount) => health -= HumanoidRule.HealthLost(amount);
}
