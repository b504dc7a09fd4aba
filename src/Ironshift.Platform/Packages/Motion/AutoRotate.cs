using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Packages.Motion;

/// <summary>Spins its object about a local axis while enabled (a gun's barrels, a radar dish).</summary>
public sealed class AutoRotate : Behaviour
{
    public Vector3 Axis = Vector3.UnitZ;

    /// <summary>Degrees per second.</summary>
    public float Speed = 720f;

    protected internal override void OnUpdate()
    {
        if (Axis.LengthSquared() < 1e-8f)
            return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), Euler.ToRadians(Speed * Time.DeltaTime));
        Transform.LocalRotation *= turn;
    }
}
