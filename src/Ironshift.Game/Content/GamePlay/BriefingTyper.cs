using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Mission;
using Ironshift.Game.Presentation.Cutscenes;
using Ironshift.Game.Presentation.Voice;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The briefing card's typed-out line for the mode, with its key clicks (silent in last robot standing, where the
/// arena's announcer says its welcome over the card instead).
/// </summary>
public static class BriefingTyper
{
    public const string CareerLine = "Transform, fight and drive the invaders out of your city!";
    public const string ThirdPersonLine = "On foot and over the shoulder: every street is a fight!";

    public static AutoTyper Build(SceneObject card, float y)
    {
        var line = UiBuilder.Text(card, "ModeLine", "", 40, y, 640, 50, 17, TextAlignment.MiddleCenter);
        line.Color = MissionWidgets.Accent;
        // Off until the typer's switch finds the mode wants it.
        var click = line.Object.AddComponent<AudioSource>(s => (s.Channel, s.Clip, s.Enabled) = (AudioChannel.UI, CutsceneClips.Key, false));
        line.Object.AddComponent<DisableTyperEffect>();
        var typer = line.Object.AddComponent<AutoTyper>(t => (t.textBox, t.text, t.textBZ) = (line, CareerLine, ThirdPersonLine));
        var welcome = card.CreateChild("ArenaWelcome");
        welcome.AddComponent<AudioSource>(s => s.Channel = AudioChannel.Voice);
        welcome.AddComponent<DisbaleVoiceOver>();
        welcome.AddComponent<RandomVoiceOver>(v => v.voiceOvers = [.. VoiceLines.Arena]);
        return typer;
    }
}
