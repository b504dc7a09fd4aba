using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Packages.Weapons;

/// <summary>
/// A fired shot's flight and end: without a physics body it flies straight at <see cref="Speed"/>; it is removed
/// after <see cref="Lifetime"/>, and on its first contact it leaves <see cref="ImpactEffect"/> behind.
/// </summary>
public sealed class Projectile : Behaviour
{
    /// <summary>Metres per second for a shot that has no body to carry it.</summary>
    public float Speed = 90f;

    public float Lifetime = 3f;

    [Optional("a shot may end without a mark")]
    public SceneObject? ImpactEffect;

    /// <summary>Off, the shot flies on through what it hits (the game's damage decides).</summary>
    public bool RemoveOnImpact = true;

    private bool _hasBody;
    private bool _ended;

    protected internal override void OnStart()
    {
        _hasBody = GetComponent<Physics.Rigidbody>() is not null;
        Object.Remove(Lifetime);
    }

    protected internal override void OnUpdate()
    {
        if (!_hasBody)
            Transform.Position += Transform.Forward * (Speed * Time.DeltaTime);
    }

    protected internal override void OnContactEnter(Contact contact) => Impact(contact.Points.Count > 0 ? contact.Points[0] : Transform.Position);

    protected internal override void OnTriggerEnter(Contact contact)
    {
        if (!_hasBody)
            Impact(Transform.Position);
    }

    private void Impact(Vector3 at)
    {
        if (_ended)
            return;
        if (ImpactEffect is not null)
            Spawn(ImpactEffect, at, Transform.Rotation);
        if (!RemoveOnImpact)
            return;
        _ended = true;
        Object.Remove();
    }
}
