using Ironshift.Platform.Core;
namespace Ironshift.Platform.UI;

/// <summary>The tints a control puts on its graphic in each state.</summary>
public sealed record ColorBlock(Colour Normal, Colour Highlighted, Colour Pressed, Colour Disabled)
{
    public static readonly ColorBlock Default = new(
        Colour.White,
        new Colour(0.9f, 0.9f, 0.9f),
        new Colour(0.7f, 0.7f, 0.7f),
        new Colour(0.6f, 0.6f, 0.6f, 0.5f));
}
