using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Leaves its parent where it stands when enabled, so it outlives what carried it.</summary>
public sealed class RemoveParent : Behaviour
{
    protected override void OnEnable() => Object.SetParent(null);
}
