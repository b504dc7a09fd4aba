using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Presentation.Cutscenes;

/// <summary>A name on the versus card, dealt at random when it first shows and again at each <see cref="Changed"/> (an animation event).</summary>
public sealed class TextChange : Behaviour
{
    public Text? textName;
    public List<string> names = [];

    protected override void OnCreate() => Changed();

    public void Changed()
    {
        if (textName is null || names.Count == 0)
            return;
        textName.Content = names[CutsceneAnimation.instance?.GetRandom(0, names.Count) ?? 0];
    }
}
