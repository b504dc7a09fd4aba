using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.World.Pickups;

/// <summary>A gem, health or missile pickup: any player body that touches it collects it, once, and the HUD reports the reward.</summary>
public sealed class PickUpsHandler : Behaviour
{
    public const float RemoveDelay = 0.5f;

    public bool isDimond;
    public bool isHealth;
    public bool isMissile;
    public AudioSource? audioSource;

    [Optional("a pickup may be collected silently")]
    public AudioClip? pickUpSounds;

    /// <summary>True once collected: further contacts before it is gone grant nothing.</summary>
    public bool Taken { get; private set; }

    protected override void OnTriggerEnter(Contact contact)
    {
        if (Taken || !contact.Other.CompareTag(Tags.Player))
            return;
        Taken = true;
        audioSource?.PlayOneShot(pickUpSounds);
        Reward();
        Remove(Object, RemoveDelay);
    }

    // The HUD runs the reward, so its message still hides after the pickup itself is gone.
    private void Reward()
    {
        if (UIManager.instance is not { } hud)
            return;
        if (isDimond)
            hud.show_dimond_messages();
        else if (isHealth)
            hud.show_health_messages();
        else if (isMissile)
            hud.show_missile_messages();
    }
}
