using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Spins its object: a pickup about the vertical axis, a picture about its facing.</summary>
public sealed class RotateImg : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed;
    public bool isPickup;

    protected override void OnUpdate() => Transform.Rotate(isPickup ? Vector3.UnitY : Vector3.UnitZ, speed * Time.DeltaTime);
}
