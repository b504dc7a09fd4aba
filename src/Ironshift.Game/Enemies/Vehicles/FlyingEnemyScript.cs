using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Enemies.Vehicles;

/// <summary>Remains that rise at a steady speed along their up direction and are gone after a while.</summary>
public sealed class FlyingEnemyScript : Behaviour
{
    public List<MeshesToFade> meshesToFades = [];
    public float floatSpeed = 2f;

    [Optional("looked up on the object on creation")]
    public Rigidbody? rigidbody;

    public float timer;
    public bool startFading;
    public float duration;
    public float timeToDestroy = 3f;
    public bool iss;

    protected override void OnCreate()
    {
        rigidbody ??= GetComponent<Rigidbody>();
        // Each renderer fades its own copy, so the shared material of the living drones stays as it is.
        foreach (var entry in meshesToFades)
            entry.temporaryMaterial = entry.fadeMaterial?.Clone();
    }

    protected override void OnUpdate()
    {
        timer += Time.DeltaTime;
        if (rigidbody is not null)
            rigidbody.Velocity = Transform.Up * floatSpeed;
        if (timer >= timeToDestroy)
            Remove(Object);
    }
}
