namespace Ironshift.Platform.UI;

/// <summary>Where a fill starts: the edge a bar grows from, or the direction a radial sweep starts at.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Top,
    Bottom,
}
