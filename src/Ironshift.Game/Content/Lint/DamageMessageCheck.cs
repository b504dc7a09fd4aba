using Ironshift.Game.Enemies.Damage;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Lint;

/// <summary>
/// An enemy the player's weapons cannot hurt: an object tagged "Enemy" or "EnemyTank" that no damage message
/// reaches (<c>Damage</c> is sent up through the ancestors, the other two to the object alone).
/// </summary>
public sealed class DamageMessageCheck : ISceneCheck
{
    public IEnumerable<LintFinding> Check(LintedScene scene)
    {
        foreach (var target in scene.Scene.AllObjects())
        {
            if ((target.CompareTag(Tags.Enemy) || target.CompareTag(Tags.EnemyTank)) && !TakesDamage(target))
                yield return scene.Finding(target, $"tag {target.Tag}", "takes none of the damage messages");
        }
    }

    private static bool TakesDamage(SceneObject target)
    {
        if (target.TakesMessage(DamageMessages.ReduceEnemyHealth) || target.TakesMessage(DamageMessages.ReduceEnemyHealthTank))
            return true;
        for (var current = target; current is not null; current = current.Parent)
        {
            if (current.TakesMessage(DamageMessages.Damage))
                return true;
        }
        return false;
    }
}
