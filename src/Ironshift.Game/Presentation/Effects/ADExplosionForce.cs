using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>An explosion that clears itself away after three seconds, or at once when told.</summary>
public sealed class ADExplosionForce : Behaviour
{
    public const float Lifetime = 3f;

    protected override void OnStart() => Object.Remove(Lifetime);

    public void Destroy() => Object.Remove();
}
