using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Sandbox;

/// <summary>Circles a centre point at a radius and height, bobbing up and down.</summary>
public sealed class Orbit : Behaviour
{
    public Vector3 Centre;
    public float Radius = 5f;

    /// <summary>Degrees per second; positive turns to the right seen from above.</summary>
    public float Speed = 45f;

    public float Phase;
    public float Bob = 0.5f;

    protected override void OnUpdate()
    {
        var angle = Euler.ToRadians(Phase + (Speed * Time.Time));
        var (sin, cos) = MathF.SinCos(angle);
        Transform.Position = Centre + new Vector3(sin * Radius, MathF.Sin(angle * 2f) * Bob, cos * Radius);
    }
}
