using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Presentation.Cutscenes;

/// <summary>A typed-out text, without a sound, when its object first shows.</summary>
public sealed class AutoTyper2 : Behaviour
{
    public Text? textBox;
    public string text = "";

    protected override void OnCreate() => StartSequence(Typewriter.Type(textBox, text));
}
