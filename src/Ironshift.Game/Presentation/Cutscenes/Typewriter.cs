using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Presentation.Cutscenes;

/// <summary>Types a text into a text box a character at a time, with a key click per character when there is a sound.</summary>
public static class Typewriter
{
    public const float CharacterSeconds = 0.04f;

    public static IEnumerator<Wait> Type(Text? box, string text, AudioSource? click = null)
    {
        yield return Wait.Seconds(CharacterSeconds);
        foreach (var character in text)
        {
            if (click is { IsActiveAndEnabled: true })
            {
                click.Stop();
                click.Play();
            }
            if (box is not null)
                box.Content += character;
            yield return Wait.Seconds(CharacterSeconds);
        }
    }
}
