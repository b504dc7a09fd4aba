using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Removes its object <see cref="destroyTime"/> seconds after it is enabled.</summary>
public sealed class DestroyDelayed : Behaviour
{
    public float destroyTime;

    protected override void OnEnable() => Object.Remove(destroyTime);
}
