using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Packages.Shattering;

/// <summary>A body-less piece's fall: it flies on its velocity under gravity, touching nothing.</summary>
public sealed class ShardFlight : Behaviour
{
    public Vector3 Velocity;

    protected internal override void OnUpdate()
    {
        Velocity += new Vector3(0f, -9.81f, 0f) * Time.DeltaTime;
        Transform.Position += Velocity * Time.DeltaTime;
    }
}
