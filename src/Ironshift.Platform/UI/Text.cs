namespace Ironshift.Platform.UI;

/// <summary>A string drawn in the game's font: size in layout units, colour, alignment and word wrapping.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";

    public float FontSize { get; set; } = 24f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Breaks lines at spaces to fit the width; off, a line runs on past the edge.</summary>
    public bool Wrap { get; set; } = true;
}
