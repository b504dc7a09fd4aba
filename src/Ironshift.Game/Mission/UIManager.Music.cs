using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>The calm, fight and result music, and the HUD's own sounds: clicks and the pause.</summary>
public sealed partial class UIManager
{
    public SceneObject? GamePlay_Bg;
    public SceneObject? Fight_bg;
    public SceneObject? Win_Bg;
    public SceneObject? Lose_Bg;
    public AudioSource? myAudio;
    public AudioClip? pauseSound;
    public AudioClip? playSound;
    public AudioClip? clickSound;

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

    /// <summary>The sound of the level starting.</summary>
    public void PlayStartSound() => myAudio?.PlayOneShot(playSound);

    public void All_Sound_off()
    {
        GamePlay_Bg?.SetActive(false);
        Fight_bg?.SetActive(false);
    }

    /// <summary>The result screen's music: everything else in the scene falls silent and the win or lose music plays.</summary>
    private void PlayResultMusic(bool won)
    {
        // The HUD's own source stays audible so the result screen's buttons are heard.
        foreach (var source in Scenes.FindComponents<AudioSource>().Where(s => s != myAudio))
            source.Mute = true;
        All_Sound_off();
        var music = won ? Win_Bg : Lose_Bg;
        music?.SetActive(true);
        if (music?.GetComponent<AudioSource>() is { } result)
        {
            result.Mute = false;
            result.Play();
        }
    }
}
