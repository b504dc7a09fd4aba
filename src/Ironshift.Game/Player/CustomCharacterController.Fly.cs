/*
 * Moves animator layer weights, effects and cameras in and out of flight and power 5. FlyPower
 * raises layer 1 over layer 2 and End reverses that; StartAnim gives the view to smoothFollow and
 * RevertCameras gives it back to vTPCam. CameraSwitch and CameraReturn bracket power 5 instead and
 * work on Cam2.
 */
using Ironshift.Platform.Packages.Cameras;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Player;

public sealed partial class CustomCharacterController
{
    public const float EndDelay = 0.15f;

    public void PlayLightSaber() => animator?.SetTrigger("LightSaber");

    public void OffplayLightSaber() => animator?.SetTrigger("OffLightSaber");

    public void PlayDevilJin() => animator?.SetTrigger("DevilJin");

    public void OffPlayDevilJin() => animator?.SetTrigger("OffDevilJin");

    /// <summary>The fly power's take-off: the spiral shows and the flight layer takes over from the power layer.</summary>
    public void FlyPower()
    {
        spiralParticle?.SetActive(true);
        animator?.SetLayerWeight(2, 0f);
        animator?.SetLayerWeight(1, 1f);
        animator?.Play("Fly");
    }

    public void StartAnim()
    {
        _audio?.PlayOneShot(flyPowerClip);
        if (smoothFollow is not null)
        {
            smoothFollow.target = Transform;
            smoothFollow.Enabled = true;
        }
        if (vTPCam is not null)
            vTPCam.Enabled = false;
    }

    /// <summary>
    /// End is scheduled by name, so the flight layer and the spiral last EndDelay longer than this
    /// call.
    /// </summary>
    public void EndAnim() => Schedule(nameof(End), EndDelay);

    public void End()
    {
        animator?.SetLayerWeight(2, 1f);
        animator?.SetLayerWeight(1, 0f);
        spiralParticle?.SetActive(false);
    }

    public void RevertCameras()
    {
        if (vTPCam is not null)
        {
            vTPCam.Enabled = true;
            vTPCam.Target = Transform;
        }
        if (smoothFollow is not null)
            smoothFollow.Enabled = false;
    }

    /// <summary>
    /// Only the orbit view's Camera component goes off here; the vTPCam behaviour keeps its enabled
    /// state and gets its target set. CameraReturn does not turn that camera on again: Power5 does
    /// so first.
    /// </summary>
    private void CameraSwitch()
    {
        SetCamera(Cam2, true);
        if (Cam2?.GetComponent<SmoothFollow>() is { } follow)
            (follow.distance, follow.height, follow.rotationDamping, follow.heightDamping) = (6.47f, 0.94f, 0f, 0.77f);
        if (vTPCam is not null)
            vTPCam.Target = Transform;
        SetOrbitCamera(false);
    }

    private void CameraReturn()
    {
        SetCamera(Cam2, false);
        // Fixed values, not the ones held before CameraSwitch, so other settings on this follower
        // are overwritten.
        if (Cam2?.GetComponent<SmoothFollow>() is { } follow)
            (follow.distance, follow.height, follow.rotationDamping, follow.heightDamping) = (6.46f, 2.28f, 2.5f, 2.5f);
    }

    private void SetOrbitCamera(bool enabled) => SetCamera(vTPCam?.Object, enabled);

    private static void SetCamera(Platform.Core.SceneObject? holder, bool enabled)
    {
        if (holder?.GetComponent<Camera>() is { } camera)
            camera.Enabled = enabled;
    }
}
