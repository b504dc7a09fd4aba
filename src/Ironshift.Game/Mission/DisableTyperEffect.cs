using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>Turns the typing sound of a typed-out text on in every mode but last robot standing.</summary>
public sealed class DisableTyperEffect : Behaviour
{
    protected override void OnEnable()
    {
        if (GameManager.Rules.TypingSound && GetComponent<AudioSource>() is { } typing)
            typing.Enabled = true;
    }
}
