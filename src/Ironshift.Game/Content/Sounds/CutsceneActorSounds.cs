using Ironshift.Game.Presentation.Cutscenes;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Sounds;

/// <summary>Gives a brute of a cutscene its voice: an audio source and the sounds its intro's animation events call.</summary>
public static class CutsceneActorSounds
{
    public static CutsceneSounds Attach(SceneObject brute, bool isHammer)
    {
        brute.AddComponent<AudioSource>(s => (s.Channel, s.SpatialBlend, s.MinDistance, s.MaxDistance) = (AudioChannel.Effects, 0.6f, 6f, 120f));
        return brute.AddComponent<CutsceneSounds>(s =>
        {
            s.clips = [CutsceneClips.BruteStep];
            s.chestBeat = CutsceneClips.ChestBeat;
            s.thorw = CutsceneClips.Throw;
            s.isHammer = isHammer;
            s.voiceOver = isHammer ? VoiceLines.HammerTaunt : null;
        });
    }
}
