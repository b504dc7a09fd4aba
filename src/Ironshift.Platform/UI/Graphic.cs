using Ironshift.Platform.Core;

namespace Ironshift.Platform.UI;

/// <summary>Something a canvas draws: a colour, and whether the pointer can land on it.</summary>
public abstract class Graphic : Behaviour
{
    public UiColor Color { get; set; } = UiColor.White;

    /// <summary>False lets clicks pass through to what is under it.</summary>
    public bool RaycastTarget { get; set; } = true;
}
