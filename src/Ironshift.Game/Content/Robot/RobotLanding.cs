using Ironshift.Game.Player;
using Ironshift.Game.Player.Flight;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;
using static Ironshift.Game.Content.Robot.EffectParts;

namespace Ironshift.Game.Content.Robot;

/// <summary>
/// Fits an armed robot body for coming down: the landing test over the city, the ground marker and thud its
/// landing clip calls, the jump key leaving the ground, and the slam the jet-pack button sets off.
/// </summary>
public static class RobotLanding
{
    /// <summary>Fits <paramref name="body"/> and returns its slam, off until the jet-pack button fires it.</summary>
    public static ApplyDownForce Fit(ThirdPersonController body)
    {
        var root = body.Object;
        var moves = root.GetComponent<RobotPlayerCustomController>();
        var animator = root.GetComponent<Animator>();
        var height = root.GetComponent<CapsuleCollider>()?.Height ?? 2f;
        root.AddComponent<RaycastController>(r => r.wind = root.GetComponent<CustomCharacterController>()?.windParticle);
        root.AddComponent<PlayLandEffect>(e => e.landEff = moves?.terrainDetect);
        root.AddComponent<PlayFootAudio>(f => (f.clip, f.source) = (RobotSounds.Land, moves?.myAudio));
        root.AddComponent<MechJetPack>(j => j.mechAnim = animator);
        var dust = SlamDust(root, height);
        return root.AddComponent<ApplyDownForce>(s => (s.particle, s.Enabled) = (dust, false));
    }

    /// <summary>A short spray of dust and grit at the feet as the slam hits the street.</summary>
    private static ParticleSystem SlamDust(SceneObject root, float height)
    {
        var holder = root.CreateChild("SlamDust");
        holder.Transform.LocalPosition = new System.Numerics.Vector3(0f, -height / 2f, 0f);
        holder.Transform.LocalRotation = Euler.ToQuaternion(new System.Numerics.Vector3(-90f, 0f, 0f));
        var dust = Sparks(holder, "Dust", new Colour(0.8f, 0.72f, 0.6f), 10f, 1.1f, 80f, life: 0.8f, gravity: 0.3f, rate: 260f);
        dust.Duration = 0.3f;
        return dust;
    }
}
