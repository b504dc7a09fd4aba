using Ironshift.Game.Enemies.Damage;
using Ironshift.Game.Presentation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Player;

/// <summary>
/// The supersonic shockwave: it speeds ever faster along its forward direction for its four seconds and smashes
/// what it passes through; package-driven enemies are thrown ahead of it and finished a moment later.
/// </summary>
public sealed class SuperSonicMode : Behaviour
{
    public const float Life = 4f;
    public const float Thrust = 200f;
    public const float Throw = 20000f;
    public const float KillDelay = 0.01f;

    /// <summary>Amount for vehicles.</summary>
    public float damage = 1000f;

    private Rigidbody? _body;
    private IReadOnlyList<ReceiverRow>? _rows;
    private float _rowsFor;

    protected override void OnCreate()
    {
        _body = GetComponent<Rigidbody>();
        Object.Remove(Life);
    }

    protected override void OnUpdate() =>
        _body?.AddForce(Transform.Forward * (Thrust * Time.DeltaTime), ForceMode.Impulse);

    protected override void OnTriggerEnter(Contact contact)
    {
        if (contact.OtherCollider is Collider { IsTrigger: true })
            return;
        if (_rows is null || _rowsFor != damage)
            (_rows, _rowsFor) = (ReceiverSweep.Shockwave(damage), damage);
        var target = contact.OtherCollider?.Object ?? contact.Other;
        if (ReceiverSweep.Apply(target, _rows, delayed: (row, _) => ThrowAndFinish(target, row)) > 0)
            HitFeedback.Show(Scene, target.Transform.Position, heavy: true);
    }

    private void ThrowAndFinish(SceneObject target, ReceiverRow row)
    {
        target.GetComponent<Rigidbody>()?.AddForce(Transform.Forward * Throw, ForceMode.Impulse);
        StartSequence(Finish(target, row));
    }

    // The enemy is looked up again: the throw may have changed what it is made of.
    private IEnumerator<Wait> Finish(SceneObject target, ReceiverRow row)
    {
        yield return Wait.Seconds(KillDelay);
        if (target.Exists() && ReceiverLookup.Find(target, row.Kind, row.Reach) is { } receiver)
            ReceiverSweep.Deliver(row, receiver);
    }
}
