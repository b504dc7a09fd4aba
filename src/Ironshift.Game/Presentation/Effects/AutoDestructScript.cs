using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Removes its object <see cref="destructionTime"/> seconds after it is enabled.</summary>
public sealed class AutoDestructScript : Behaviour
{
    public float destructionTime;

    protected override void OnEnable() => Object.Remove(destructionTime);
}
