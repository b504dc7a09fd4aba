namespace Ironshift.Platform.UI;

/// <summary>How an image shows only part of itself: a bar along x or y, or a clock hand sweep.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial,
}
