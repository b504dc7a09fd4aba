/*
 * Runs each special move in stages: a start method raises animation layer 1 and sets an animator
 * parameter, other methods release the effect or the blow, and an ending lowers the layer again.
 * The flame and the stomp time their own ending, while the ball and the kick need a call to their
 * stop method. The moves share one layer weight, so an ending lowers it even if another move is
 * still playing.
 */
using Ironshift.Game.Enemies.Damage;
using Ironshift.Game.Presentation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Player;

public sealed partial class RobotPlayerCustomController
{
    public const float StompRadius = 25f;
    public const float StompShakePower = 1f;
    public const float StompShakeTime = 0.25f;
    public const float FlameWindow = 0.1f;
    /// <summary>
    /// Counted from the end of FlameWindow, so the flame stays visible for 0.1 + 0.7 = 0.8 seconds.
    /// </summary>
    public const float FlameAfterglow = 0.7f;

    private readonly List<Collider> _reached = [];
    private readonly List<Behaviour> _hit = [];

    public void BtnMagicBall(bool startAnim)
    {
        RaiseMoveLayer(1f);
        anim?.SetBool("MagicBall", startAnim);
    }

    /// <summary>Throws a copy of the energy ball; its flight and its harm are the ball's own.</summary>
    public void GenerateMagicBall()
    {
        if (!MagicBall.Exists())
            return;
        var from = MagicBallGeneratePoint is { } point && point.Exists() ? point : Transform;
        Spawn(MagicBall, from.Position, from.Rotation);
    }

    public void StopMagicBall() => RaiseMoveLayer(0f);

    public void Flame()
    {
        RaiseMoveLayer(1f);
        anim?.SetTrigger("Crouching");
    }

    /// <summary>Shows the flame; its collider burns for a tenth of a second only.</summary>
    public void FlameDamage()
    {
        if (flame is null)
            return;
        flame.SetActive(true);
        StartSequence(FlameWindowSequence(flame));
    }

    private IEnumerator<Wait> FlameWindowSequence(SceneObject fire)
    {
        yield return Wait.Seconds(FlameWindow);
        // Only the collider goes off here; the object stays active so the flame is still seen.
        SetCollider(fire, false);
        yield return Wait.Seconds(FlameAfterglow);
        fire.SetActive(false);
        // Re-enabled once hidden, because FlameDamage activates the object but leaves its collider
        // as it finds it.
        SetCollider(fire, true);
        RaiseMoveLayer(0f);
    }

    public void StompAnim()
    {
        RaiseMoveLayer(1f);
        anim?.SetTrigger("Stomp");
    }

    /// <summary>The stomp's blow: every enemy receiver within 25 units but the ranged robots, and a jolt of the camera.</summary>
    public void StompDamage()
    {
        punch_effect?.SetActive(true);
        Schedule(nameof(StopStomp), 1f);
        // The loop walks a copy, so refilling the shared buffer during the blows cannot break the
        // enumeration.
        var reached = Scene.OverlapSphere(Transform.Position, StompRadius, _reached, triggers: QueryTriggers.Ignore) > 0 ? [.. _reached] : Array.Empty<Collider>();
        CameraJolt()?.ShakeCamera(StompShakePower, StompShakeTime);
        // The list outlives the stomp; uncleared, receivers from the last one would show feedback
        // again.
        _hit.Clear();
        foreach (var collider in reached)
        {
            // An earlier blow in this loop may have removed this collider.
            if (collider.Exists())
                ReceiverSweep.Apply(collider.Object, ReceiverSweep.Stomp, _hit);
        }
        foreach (var receiver in _hit)
        {
            if (receiver.Exists())
                HitFeedback.Show(Scene, receiver.Transform.Position, heavy: true);
        }
    }

    public void StopStomp()
    {
        punch_effect?.SetActive(false);
        RaiseMoveLayer(0f);
    }

    public void KickAnim()
    {
        RaiseMoveLayer(1f);
        anim?.SetTrigger("Kick");
    }

    /// <summary>Shows the kick's collider; its harm is the contact damage on it.</summary>
    public void KickCollider() => KickColliderObject?.SetActive(true);

    public void StopKick()
    {
        KickColliderObject?.SetActive(false);
        RaiseMoveLayer(0f);
    }

    /// <summary>
    /// Prefers the main camera's shaker, then one found in the scene; with neither, the stomp goes
    /// on without a jolt.
    /// </summary>
    private ShakeObject? CameraJolt() =>
        Camera.MainOf(Host)?.GetComponent<ShakeObject>() ?? Scene.FindComponent<ShakeObject>();

    private static void SetCollider(SceneObject holder, bool enabled)
    {
        if (holder.GetComponent<Collider>() is { } collider)
            collider.Enabled = enabled;
    }
}
