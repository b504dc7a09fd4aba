/*
 * Builds the subtitle canvas, then two separate objects on the voice channel, one for the kill
 * comments and one for the passers-by, each with its own audio source and a handler filled from
 * VoiceLines.
 */
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Presentation.Voice;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>The mission's voices: the kill comments, the passers-by and the captions every spoken line shows.</summary>
public static class MissionVoices
{
    public static void Build(Scene scene)
    {
        SubtitleCanvas.Build(scene);
        var comments = scene.CreateObject("VoiceOverHandler");
        var source = comments.AddComponent<AudioSource>(s => (s.Channel, s.Priority) = (AudioChannel.Voice, 10));
        // The spread builds a new collection, so changes to the handler's list leave VoiceLines as
        // it was.
        comments.AddComponent<VoiceOverHandler>(v => (v.source, v.voiceOvers) = (source, [.. VoiceLines.KillComments]));
        var people = scene.CreateObject("ExternalSoundManager");
        people.AddComponent<AudioSource>(s => s.Channel = AudioChannel.Voice);
        people.AddComponent<ExternalSoundManager>(m =>
        {
            m.CivillianMaleClips = [.. VoiceLines.MalePassersBy];
            m.CivillianFemaleClips = [.. VoiceLines.FemalePassersBy];
        });
    }
}
