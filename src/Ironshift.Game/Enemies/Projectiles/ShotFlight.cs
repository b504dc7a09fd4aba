using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Enemies.Projectiles;

/// <summary>Sends a round off along its forward direction the moment it is fired; a shooter may push it harder.</summary>
public sealed class ShotFlight : Behaviour
{
    public float speed = 45f;

    protected override void OnCreate()
    {
        if (GetComponent<Rigidbody>() is { } body)
            body.Velocity = Transform.Forward * speed;
    }
}
