using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Game.Enemies.ThirdPerson;

/// <summary>A wrapped rifleman's shot as the player sees and hears it: a flash at the muzzle and the report. The round itself does the harm.</summary>
public sealed class WrappedShot : Behaviour
{
    public const float FlashSeconds = 0.07f;

    [Optional("a shot may go off without a flash")]
    public SceneObject? muzzleFlash;

    [Optional("a silent shot")]
    public AudioClip? fireSound;

    private AudioSource? _source;

    protected override void OnCreate()
    {
        _source = GetComponent<AudioSource>();
        if (GetComponent<CharacterAI>() is { } ai)
            ai.Attacked += Fired;
    }

    public void HideFlash() => muzzleFlash?.SetActive(false);

    private void Fired(Transform target)
    {
        if (fireSound is not null)
            _source?.PlayOneShot(fireSound);
        if (muzzleFlash is null)
            return;
        muzzleFlash.SetActive(true);
        Schedule(nameof(HideFlash), FlashSeconds);
    }
}
