using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Game.Content.Sandbox;

/// <summary>Carries an object round a centre point at a radius, bobbing up and down, on the orbit camera's circle.</summary>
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
        var angle = Phase + (Speed * Time.Time);
        // The camera stands behind its heading; the object rides out in front of it, half a turn on.
        var onCircle = OrbitCamera.PointOnOrbit(Centre, angle + 180f, 0f, Radius);
        Transform.Position = onCircle + new Vector3(0f, MathF.Sin(Euler.ToRadians(angle) * 2f) * Bob, 0f);
    }
}
