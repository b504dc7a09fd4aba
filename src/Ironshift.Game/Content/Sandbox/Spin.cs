using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Sandbox;

/// <summary>Turns its object about a local axis at a steady rate.</summary>
public sealed class Spin : Behaviour
{
    public Vector3 Axis = Vector3.UnitY;

    /// <summary>Degrees per second.</summary>
    public float Speed = 90f;

    protected override void OnUpdate() => Transform.Rotate(Axis, Speed * Time.DeltaTime);
}
