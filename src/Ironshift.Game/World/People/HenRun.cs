/*
 * Enabling starts two timers: one reveals the model and sets startRun, the other caps the hen's
 * life. Physics steps push the body only once startRun is set, and the first touch of a building
 * or fountain schedules removal two seconds later.
 */
using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.World.People;

/// <summary>A startled hen: pops out a moment after it is let loose, dashes straight ahead and is gone soon after, or on hitting a wall.</summary>
public sealed class HenRun : Behaviour
{
    public const float AppearAfter = 1.75f;
    public const float LifeSeconds = 25f;
    public const float AfterBump = 2f;

    [Optional("its own body, looked up on creation when not set")]
    public Rigidbody? rb;

    /// <summary>
    /// Applied as a force on every physics step of the run, not set as a velocity.
    /// </summary>
    public float speed = 12f;
    public SceneObject? gfx;

    [Optional("a silent hen")]
    public AudioSource? source;

    public bool startRun;

    private bool _bumped;

    protected override void OnCreate() => rb ??= GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        Schedule(nameof(EnableHenModel), AppearAfter);
        // Counted from enabling, not from the reveal, so the hen is out for at most about 25 -
        // 1.75 = 23.25 seconds.
        Remove(Object, LifeSeconds);
    }

    public void EnableHenModel()
    {
        gfx?.SetActive(true);
        if (source is not null)
        {
            source.Enabled = true;
            source.Play();
        }
        startRun = true;
    }

    protected override void OnPhysicsStep()
    {
        if (startRun)
            rb?.AddForce(Transform.Forward * speed, ForceMode.Force);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (_bumped)
            return;
        var other = contact.OtherCollider?.Object ?? contact.Other;
        if (!other.CompareTag(Tags.Building) && !other.CompareTag(Tags.Fountain))
            return;
        // Later touches schedule nothing more; startRun stays set, so the push goes on until
        // removal.
        _bumped = true;
        Remove(Object, AfterBump);
    }
}
