using Ironshift.Game.Presentation.Cutscenes;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Sounds;

/// <summary>
/// Gives a brute of a cutscene the sounds its intro's animation events call (footsteps, chest beat, throw) and the
/// hammer giant its line, on the brute's own audio source (one is added when it has none).
/// </summary>
public static class CutsceneActorSounds
{
    public static CutsceneSounds Attach(SceneObject brute, bool isHammer)
    {
        if (brute.GetComponent<AudioSource>() is null)
            brute.AddComponent<AudioSource>(s => (s.SpatialBlend, s.MinDistance, s.MaxDistance) = (0.6f, 6f, 120f));
        return brute.AddComponent<CutsceneSounds>(s =>
        {
            s.clips = [.. BruteSounds.Footsteps];
            s.chestBeat = CutsceneClips.ChestBeat;
            s.thorw = BruteSounds.Throw;
            s.isHammer = isHammer;
            s.voiceOver = isHammer ? VoiceLines.HammerTaunt : null;
        });
    }
}
