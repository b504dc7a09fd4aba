namespace Ironshift.Platform.UI;

/// <summary>The tints a control puts on its graphic in each state.</summary>
public sealed record ColorBlock(UiColor Normal, UiColor Highlighted, UiColor Pressed, UiColor Disabled)
{
    public static readonly ColorBlock Default = new(
        UiColor.White,
        new UiColor(0.9f, 0.9f, 0.9f),
        new UiColor(0.7f, 0.7f, 0.7f),
        new UiColor(0.6f, 0.6f, 0.6f, 0.5f));
}
