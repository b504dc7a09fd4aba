using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Presentation.Cutscenes;

/// <summary>A picture on the versus card, dealt at random when it first shows and again at each <see cref="Changed"/> (an animation event).</summary>
public sealed class ImageChange : Behaviour
{
    public Image? image;
    public List<Picture> sprites = [];

    protected override void OnCreate() => Changed();

    public void Changed()
    {
        if (image is null || sprites.Count == 0)
            return;
        image.Picture = sprites[CutsceneAnimation.instance?.GetRandom(0, sprites.Count) ?? 0];
    }
}
