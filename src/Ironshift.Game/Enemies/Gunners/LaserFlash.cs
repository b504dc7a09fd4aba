using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Gunners;

/// <summary>The ant's laser: shown by its attack, it burns for a moment and goes out again.</summary>
public sealed class LaserFlash : Behaviour
{
    public const float BurnSeconds = 0.6f;

    protected override void OnEnable() => Schedule(nameof(GoOut), BurnSeconds);

    public void GoOut() => Object.SetActive(false);
}
