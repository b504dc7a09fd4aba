using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Mission;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>The mission's sound: the calm, fight, win and lose music objects, the HUD's own sounds, the death sound and, in last robot standing, the announcer.</summary>
public static class MissionAudio
{
    public static void Build(Scene scene, UIManager hud)
    {
        hud.GamePlay_Bg = Music(scene, "GamePlay_Bg", MissionMusic.CalmLoop, loop: true);
        hud.Fight_bg = Music(scene, "Fight_bg", MissionMusic.FightLoop, loop: true);
        hud.myAudio = hud.Object.AddComponent<AudioSource>(s => s.Channel = AudioChannel.UI);
        hud.pauseSound = MissionSounds.Pause;
        hud.playSound = MissionSounds.Play;
        hud.clickSound = MissionSounds.Click;
        hud.Win_Bg = Music(scene, "Win_Bg", MissionMusic.WinSting, loop: false);
        hud.Lose_Bg = Music(scene, "Lose_Bg", MissionMusic.LoseSting, loop: false);
        // The death effect object is shown once, when the player's robot goes down.
        hud.deathSfx?.AddComponent<AudioSource>(s =>
        {
            s.Clip = MissionSounds.Death;
            s.PlayOnStart = true;
        });
        if (GameManager.Rules.Ranked)
            Announcer(scene);
    }

    /// <summary>The remaining-robots announcer with its spoken lines on the voice channel.</summary>
    public static Vorn_XRemainingBots Announcer(Scene scene, IReadOnlyList<AudioClip?>? clips = null)
    {
        var voice = scene.CreateObject("Vorn_XRemainingBots");
        var source = voice.AddComponent<AudioSource>(s => s.Channel = AudioChannel.Voice);
        return voice.AddComponent<Vorn_XRemainingBots>(a =>
        {
            a.clips = clips ?? AnnouncerLines.Clips;
            a.source = source;
        });
    }

    private static SceneObject Music(Scene scene, string name, AudioClip clip, bool loop)
    {
        var music = scene.CreateObject(name, active: false);
        music.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = loop;
            s.Channel = AudioChannel.Music;
            s.Volume = 0.6f;
        });
        return music;
    }
}
