using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Game.Enemies.ThirdPerson;

/// <summary>A wrapped enemy's melee blow: when the package says a blow landed on the player, the player loses <see cref="damage"/>.</summary>
public sealed class WrappedStrike : Behaviour
{
    public float damage = 20f;

    [Optional("a blow may land without a sound")]
    public AudioClip? hitSound;

    private AudioSource? _source;

    protected override void OnCreate()
    {
        _source = GetComponent<AudioSource>();
        if (GetComponent<CharacterAI>() is { } ai)
            ai.Struck += Land;
    }

    private void Land(Transform target)
    {
        if (!target.Object.CompareTag(Tags.Player) || !GameManager.instance.Exists() || Gunner.MissionOver)
            return;
        GameManager.instance.ReducePlayerHealth(damage);
        if (hitSound is not null)
            _source?.PlayOneShot(hitSound);
    }
}
