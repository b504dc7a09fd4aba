using Ironshift.Game.Mission;
using Ironshift.Game.Presentation.Voice;
using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Services;

namespace Ironshift.Game.Enemies.Brutes;

/// <summary>What the brute's attack and walk animations call at their moments: props, the slam and the sounds.</summary>
public sealed partial class EnemyController
{
    /// <summary>Footsteps farther off than this are not heard.</summary>
    public const float FootstepRange = 150f;

    private readonly List<Collider> _reached = [];

    /// <summary>Picks up one of the props at random, ready to be thrown.</summary>
    public void SelectRandomProp()
    {
        HideProps();
        if (props.Count == 0)
            return;
        currentProp = Random.Range(0, props.Count);
        props[currentProp]?.SetActive(true);
        projectile = currentProp < throwableProps.Count ? throwableProps[currentProp] : null;
    }

    /// <summary>Lets the held prop go: its thrown copy leaves from the hand and flies at the player.</summary>
    public void SpawnLargeProjectile()
    {
        if (projectile is not null && currentProp < props.Count && props[currentProp] is { } held)
            Spawn(projectile, held.Transform.Position, held.Transform.Rotation);
        HideProps();
    }

    public void SpawnProjectile() => weapon?.TryFire();

    /// <summary>The ground slam: the crack, the jolt, the blow to everything of the player's in reach, and the cracked screen.</summary>
    public void ShowCracks()
    {
        if (crackParticle is not null)
        {
            crackParticle.SetActive(false);
            crackParticle.SetActive(true);
        }
        BruteJolt.Shake(this);
        AreaDamage();
        if (Hud is { } hud)
            hud.ShowCracks();
        BruteJolt.Shake(this);
        if (enemyType == MyType.Hammer)
            PlayRandomVO();
    }

    // Every player collider in reach takes the blow once, so a form made of two bodies takes it twice.
    private void AreaDamage()
    {
        Scene.OverlapSphere(Transform.Position, damageRadius, _reached, playerLayer, QueryTriggers.Ignore);
        foreach (var reached in _reached)
        {
            if (reached.Object.CompareTag(Tags.Player) && Mission is { } mission)
                mission.ReducePlayerHealth(areaDamageVal);
        }
    }

    public void PlayFootSound()
    {
        if (distance < FootstepRange)
            footstepSource?.PlayOneShot(Pick(footstepClips));
    }

    public void HammerSlashSound() => source?.PlayOneShot(hammerSlash);

    public void PlayGorillaRoar() => source?.PlayOneShot(gorillaRoar);

    public void PlayThrowSound() => source?.PlayOneShot(throwSound);

    public void PlayDeathSound()
    {
        if (deathSounds.Count > 0)
            source?.PlayOneShot(deathSounds[0], 1f);
    }

    public void PlayRandomVO() => Subtitles.Speak(source, Pick(voiceOvers));

    public void Vibrate() => Device.Of(Host).Vibrate();

    private void HideProps()
    {
        foreach (var prop in props)
            prop?.SetActive(false);
    }

    private AudioClip? Pick(List<AudioClip> clips) => clips.Count == 0 ? null : clips[Random.Range(0, clips.Count)];

    private static UIManager? Hud => UIManager.instance.Exists() ? UIManager.instance : null;
}
