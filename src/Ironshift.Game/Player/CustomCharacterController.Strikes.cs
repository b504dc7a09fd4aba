/*
 * Lands the powers' blows. Attack spawns the selected power's effect, pushes enemies up, shakes
 * the camera and schedules HideInHandparticle to return the body; SecondStrike adds power 2's
 * second effect and another push. Damage is a separate area blow that neither of them calls. Both
 * sweeps refill the same _reached list.
 */
using System.Numerics;
using Ironshift.Game.Enemies.Damage;
using Ironshift.Game.Presentation;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Player;

public sealed partial class CustomCharacterController
{
    public const float AreaBlowRadius = 15f;
    public const float NormalMass = 50f;
    public const float ShakeAmount = 0.05f;
    public static readonly Vector3 PushUp = new(0f, 10f, 0f);

    private static readonly Quaternion _upright = Euler.ToQuaternion(new Vector3(-90f, 0f, 0f));
    private readonly List<Collider> _reached = [];
    private readonly List<Behaviour> _hit = [];

    /// <summary>
    /// The area blow: every enemy receiver within 15 units, through the receiver sweep. Enemies are reached by their
    /// bodies; their sensing volumes (a gunner's detection sphere is 14 units across) would carry the blow far beyond.
    /// </summary>
    public void Damage()
    {
        // The list is reused between blows; without clearing, the feedback loop would go over
        // earlier receivers again.
        _hit.Clear();
        // Loops over a copy because _reached is shared with PushUpSweep and could be refilled
        // mid-loop; the Exists check skips colliders that an earlier hit removed.
        foreach (var collider in Scene.OverlapSphere(Transform.Position, AreaBlowRadius, _reached, triggers: QueryTriggers.Ignore) > 0 ? [.. _reached] : Array.Empty<Collider>())
        {
            if (collider.Exists())
                ReceiverSweep.Apply(collider.Object, ReceiverSweep.AreaBlow, _hit);
        }
        foreach (var receiver in _hit)
        {
            if (receiver.Exists())
                HitFeedback.Show(Scene, receiver.Transform.Position, heavy: true);
        }
    }

    public void ShakeCamera() => CameraShake.Shake(1f, ShakeAmount);

    public void LightShakeCamera() => CameraShake.Shake(0.5f, ShakeAmount);

    /// <summary>Puts the in-hand effects away and gives the robot its body and controls back.</summary>
    public void HideInHandparticle()
    {
        // Current is read when the timer fires, so the effects hidden are those of the power
        // selected then.
        foreach (var effect in Current.inHandPowers)
            effect?.SetActive(false);
        SetMass(NormalMass);
        SetMotor(true);
        SetInput(true);
        SetKinematic(false);
    }

    // The strike of the power now selected.
    private void Attack()
    {
        var n = currentPowerNum;
        if (n is < 1 or > PowerCount)
        {
            // An out-of-range number strikes nothing, yet the cleanup is still scheduled, because
            // a sequence that took the motor and input relies on it to get them back.
            Schedule(nameof(HideInHandparticle), 1f);
            return;
        }
        if (n == 1)
        {
            animator?.SetLayerWeight(1, 0f);
            animator?.SetLayerWeight(2, 1f);
        }
        // Powers 4 and 6 take the power point's rotation, or the robot's own when there is none;
        // the others use one fixed rotation.
        var rotation = n is 4 or 6 ? Current.powerPoint?.Rotation ?? Transform.Rotation : _upright;
        var copy = SpawnEffect(Current.particleTemplate, rotation);
        if (n != 4)
            PushUpSweep(n);
        switch (n)
        {
            case 1:
                CameraShake.Shake(1f, ShakeAmount);
                Schedule(nameof(ShakeCamera), 1f);
                break;
            case 2:
                CameraShake.Shake(0.5f, ShakeAmount);
                Schedule(nameof(LightShakeCamera), 1.5f);
                break;
            default:
                CameraShake.Shake(0.5f, ShakeAmount);
                break;
        }
        // Power 1 loses its effect at 1.6 s, before the body returns at 2 s; the others get the
        // body back at 1 s while the effect stays until 4 s.
        Schedule(nameof(HideInHandparticle), n == 1 ? 2f : 1f);
        copy?.Remove(n == 1 ? 1.6f : 4f);
    }

    private void SecondStrike()
    {
        var copy = SpawnEffect(Record(2).secondParticle, _upright);
        PushUpSweep(currentPowerNum);
        copy?.Remove(2f);
        Schedule(nameof(HideInHandparticle), 1f);
    }

    private SceneObject? SpawnEffect(SceneObject? template, Quaternion rotation) =>
        template.Exists() ? Spawn(template, PowerPoint, rotation) : null;

    /// <summary>Throws every enemy body within the power's radius upwards; it does no harm by itself.</summary>
    private void PushUpSweep(int n)
    {
        Log.Debug($"Power Num:{n}");
        Log.Debug($"Power Num:{n - 1}");
        foreach (var collider in Scene.OverlapSphere(Transform.Position, Record(n).powerRadius, _reached, triggers: QueryTriggers.Ignore) > 0 ? [.. _reached] : Array.Empty<Collider>())
        {
            if (!collider.Exists() || !collider.Object.CompareTag(Tags.Enemy))
                continue;
            Log.Debug("Enemy found");
            // Applied per collider: an object with two colliders in range gets the impulse twice,
            // one without a Rigidbody not at all.
            collider.Object.GetComponent<Rigidbody>()?.AddForce(PushUp, ForceMode.Impulse);
        }
    }
}
