using Ironshift.Game.Content.City;
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Mission;
using Ironshift.Game.Presentation;
using Ironshift.Game.Presentation.Changers;
using Ironshift.Game.Presentation.Effects;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>The mission's look and sound around the fight: the four skies, the roaming music's pick and the city's ambient bed.</summary>
public static class MissionEffects
{
    public static void Build(Scene scene, UIManager hud)
    {
        scene.CreateObject("SkyBoxManager").AddComponent<SkyBoxManager>(s => s.skyboxes = [.. CitySkies.All]);
        // On an object of its own: the music object stays hidden until the calm music first starts.
        if (hud.GamePlay_Bg is { } music)
        {
            scene.CreateObject("BGMChanger").AddComponent<BGMChanger>(c =>
            {
                c.source = music.GetComponent<AudioSource>();
                c.clipList = [.. MissionTracks.Roaming];
                c.newClip = MissionTracks.Zombie;
            });
        }
        var ambience = scene.CreateObject("CityAmbience");
        ambience.AddComponent<AudioSource>(s =>
        {
            s.Clip = CityAmbience.Bed;
            s.Channel = AudioChannel.Effects;
            s.Volume = 0.35f;
            s.PlayOnStart = true;
        });
        ambience.AddComponent<AmbianceSoundHandler>(a => a.wait = CityAmbience.Length);
    }
}
