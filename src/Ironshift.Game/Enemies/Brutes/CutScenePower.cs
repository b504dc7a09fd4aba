using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Shattering;

namespace Ironshift.Game.Enemies.Brutes;

/// <summary>A brute's stomp in its intro: the glass before it bursts and the soldiers beside it fall.</summary>
public sealed class CutScenePower : Behaviour
{
    public const string FallState = "death";

    public MeshShatter? glassMesh;
    public Animator[] enemyAnims = [];

    /// <summary>Called by the stomp's animation event.</summary>
    public void StompDamage()
    {
        glassMesh?.Shatter();
        foreach (var soldier in enemyAnims)
            soldier.Play(FallState);
    }
}
