using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Removes its object two seconds after it first appears.</summary>
public sealed class Destroyafter : Behaviour
{
    public const float Lifetime = 2f;

    protected override void OnCreate() => Object.Remove(Lifetime);
}
