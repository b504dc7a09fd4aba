using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.World.Hazards;

/// <summary>A planted bomb: the player who reaches it defuses it, and the HUD's bomb counter says so.</summary>
public sealed class BombDefuse : Behaviour
{
    public const float RemoveDelay = 0.5f;

    [Optional("a bomb may be defused silently")]
    public AudioClip? defuseSound;

    public bool defused;

    protected override void OnTriggerEnter(Contact contact)
    {
        if (defused || !contact.Other.CompareTag(Tags.Player))
            return;
        defused = true;
        GetComponent<AudioSource>()?.PlayOneShot(defuseSound);
        UIManager.instance?.BombsDefusedText();
        Remove(Object, RemoveDelay);
    }
}
