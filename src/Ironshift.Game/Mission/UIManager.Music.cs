using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>The calm and fight music, and the HUD's own sounds: clicks, the pause and the result stings.</summary>
public sealed partial class UIManager
{
    public SceneObject? GamePlay_Bg;
    public SceneObject? Fight_bg;
    public AudioSource? myAudio;
    public AudioClip? pauseSound;
    public AudioClip? clickSound;
    public AudioClip? winSound;
    public AudioClip? loseSound;

    /// <summary>An enemy has seen the player: the fight music takes over.</summary>
    public void Fight_Sound_Active()
    {
        GamePlay_Bg?.SetActive(false);
        Fight_bg?.SetActive(true);
        // Enemies call this every time they spot the player; the loop carries on rather than restarting.
        if (Fight_bg?.GetComponent<AudioSource>() is { IsPlaying: false } fight)
            fight.Play();
    }

    /// <summary>Back to the calm music, from its start.</summary>
    public void Gameplay_Sound_Active()
    {
        GamePlay_Bg?.SetActive(true);
        GamePlay_Bg?.GetComponent<AudioSource>()?.Play();
        Fight_bg?.SetActive(false);
    }

    public void All_Sound_off()
    {
        GamePlay_Bg?.SetActive(false);
        Fight_bg?.SetActive(false);
    }
}
