/*
 * Plays each power as a timed sequence: an animation and effect, a strike after a wait, then
 * control handed back. Powers 3 and 5 share the lift and dive, while 4 and the fallback share the
 * standing strike. The ending is split in two: the sequence clears inPower and the animator's
 * Power value, while Attack schedules HideInHandparticle, which restores mass, motor, input and
 * the kinematic state on its own timer.
 */
using Ironshift.Platform.Core;

namespace Ironshift.Game.Player;

public sealed partial class CustomCharacterController
{
    public const float LiftMass = 1000f;
    public const float RisingTime = 1f;
    public const float DiveFactor = 1.4f;
    public const float LandingTime = 0.7f;

    // The steps read the current power's record as they go: a press during the power changes which record that is.
    private IEnumerator<Wait> PowerSequence(int power) => power switch
    {
        1 => Power1(),
        2 => Power2(),
        3 => Power3(),
        4 => StandingStrike(animation: 4),
        5 => Power5(),
        _ => StandingStrike(animation: 4),
    };

    private float Duration => Current.PowerActivationDuration;

    private IEnumerator<Wait> Power1()
    {
        SetKinematic(true);
        SetMotor(false);
        SetInput(false);
        SetCustomControls(false);
        animator?.SetInteger("Power", 1);
        PlayClip();
        Show();
        yield return Wait.Seconds(Duration);
        Attack();
        yield return Wait.Seconds(Duration);
        // EndA leaves motor, input and the kinematic state alone; with power 1 still selected,
        // HideInHandparticle restores them 2 seconds after the blow, whatever Duration is.
        EndA();
    }

    private IEnumerator<Wait> Power2()
    {
        SetCustomControls(false);
        animator?.SetInteger("Power", 2);
        PlayClip();
        Show();
        yield return Wait.Seconds(Duration);
        Attack();
        yield return Wait.Seconds(Duration);
        SecondStrike();
        // Clamped at zero for short powers: a Duration of 2.5 waits 1.5 s, one of 0.6 waits 0.
        yield return Wait.Seconds(MathF.Max(0f, Duration - 1f));
        EndA();
    }

    private IEnumerator<Wait> Power3()
    {
        SetMotor(false);
        SetCustomControls(false);
        animator?.SetInteger("Power", 3);
        PlayClip();
        foreach (var wait in LiftDiveAndStrike())
            yield return wait;
        inPower = false;
        // With power 3 still selected this lasts about 0.3 s: the sequence ends 0.7 s after the
        // blow, and HideInHandparticle sets NormalMass at 1 s.
        SetMass(1f);
        SetMotor(true);
        SetCustomControls(true);
        animator?.SetInteger("Power", 0);
    }

    /// <summary>Powers 3 and 5: up into the air, a dive, the blow where it lands.</summary>
    private IEnumerable<Wait> LiftDiveAndStrike()
    {
        Lift();
        yield return Wait.Seconds(RisingTime);
        Dive();
        yield return Wait.Seconds(Duration / DiveFactor);
        windParticle?.SetActive(false);
        Attack();
        yield return Wait.Seconds(LandingTime);
        animator?.SetBool("Flip", false);
    }

    private IEnumerator<Wait> Power5()
    {
        animator?.SetInteger("Power", 5);
        PlayClip();
        CameraSwitch();
        foreach (var wait in LiftDiveAndStrike())
            yield return wait;
        // Turned on 0.8 s before CameraReturn switches Cam2 off, so the change leaves no gap
        // without a camera.
        SetOrbitCamera(true);
        yield return Wait.Seconds(0.8f);
        CameraReturn();
        inPower = false;
        SetMass(1f);
        animator?.SetInteger("Power", 0);
    }

    // Powers 4 and 6 share power 4's animation.
    private IEnumerator<Wait> StandingStrike(int animation)
    {
        animator?.SetInteger("Power", animation);
        PlayClip();
        Show();
        yield return Wait.Seconds(Duration);
        Attack();
        yield return Wait.Seconds(RisingTime);
        inPower = false;
        animator?.SetInteger("Power", 0);
    }

    private void Lift()
    {
        Show();
        SetMotor(false);
        SetKinematic(true);
        SetMass(LiftMass);
        canTranslateUpward = true;
    }

    /// <summary>
    /// Undoes Lift's kinematic and motor changes but not LiftMass, which this leaves in place for
    /// the way down.
    /// </summary>
    private void Dive()
    {
        canTranslateUpward = false;
        SetKinematic(false);
        SetMotor(true);
        animator?.SetBool("Flip", true);
        windParticle?.SetActive(true);
    }

    private void EndA()
    {
        inPower = false;
        SetCustomControls(true);
        animator?.SetInteger("Power", 0);
    }
}
