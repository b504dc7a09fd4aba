using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Presentation.Changers;

/// <summary>Cycles an image through its pictures in real time, with a short black blink between two.</summary>
public sealed class ImageSwap : Behaviour
{
    public const float BlinkTime = 0.1f;

    public List<Picture> sprites = [];
    public float framesPerSecond;
    public Image? image;
    public float ChangeRate = 3f;
    public int counter;

    protected override void OnCreate() => StartSequence(Cycle());

    private IEnumerator<Wait> Cycle()
    {
        // A single picture needs no cycle, and nothing is shown without one.
        if (sprites.Count < 2 || image is null)
            yield break;
        while (true)
        {
            counter = (counter + 1) % sprites.Count;
            yield return Wait.RealSeconds(ChangeRate);
            image.Color = Colour.Black;
            yield return Wait.RealSeconds(BlinkTime);
            image.Picture = sprites[counter];
            image.Color = Colour.White;
        }
    }
}
