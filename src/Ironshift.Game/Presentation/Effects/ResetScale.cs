using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Shrinks its object to nothing when it is disabled, so it grows in again from zero.</summary>
public sealed class ResetScale : Behaviour
{
    protected override void OnDisable() => Transform.LocalScale = Vector3.Zero;
}
