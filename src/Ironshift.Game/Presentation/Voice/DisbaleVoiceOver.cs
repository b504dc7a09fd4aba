using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Voice;

/// <summary>Silences its object's voice outside last robot standing, whose arena alone has an announcer.</summary>
public sealed class DisbaleVoiceOver : Behaviour
{
    protected override void OnEnable()
    {
        if (MissionChoices.Mode != Modes.LastRobotStanding && GetComponent<AudioSource>() is { } voice)
            voice.Enabled = false;
    }
}
