using System.Numerics;
using Ironshift.Game.Enemies.Brutes;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Projectiles;

/// <summary>
/// A prop a brute throws: it flies at the spot the player stood on when it left the hand (it does not follow),
/// and on striking the player it breaks with its effect, hurts, and jolts the view; unspent, it is gone after a while.
/// </summary>
public sealed class LargeProjectileMover : Behaviour
{
    public float speed = 60f;
    public Vector3 movePoint;
    public float destroyTime = 5f;
    public float damage = 50f;
    [Optional("a prop that breaks without an effect")]
    public SceneObject? hitParticle;

    private bool _spent;

    protected override void OnCreate()
    {
        _spent = false;
        // With no player to aim at, it carries on the way it was thrown.
        movePoint = Mission?.activePlayer is { } player ? player.Transform.Position : Transform.Position + (Transform.Forward * speed * destroyTime);
        Remove(Object, destroyTime);
    }

    protected override void OnUpdate() =>
        Transform.Position = MoveTowards(Transform.Position, movePoint, speed * Time.DeltaTime);

    protected override void OnTriggerEnter(Contact contact)
    {
        if (_spent || !contact.Other.CompareTag(Tags.Player))
            return;
        _spent = true;
        if (hitParticle is not null)
            Spawn(hitParticle, Transform.Position, hitParticle.Transform.Rotation);
        Mission?.ReducePlayerHealth(damage);
        BruteJolt.Shake(this);
        if (UIManager.instance.Exists())
            UIManager.instance.ShowCracks();
        Remove(Object);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= step || length < 1e-6f ? to : from + (gap / length * step);
    }

    private static GameManager? Mission => GameManager.instance.Exists() ? GameManager.instance : null;
}
