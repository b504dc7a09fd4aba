using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The widgets of one calendar day.</summary>
public sealed class CalendarTile
{
    public required Image Face { get; init; }

    public required Text Status { get; init; }

    public required SceneObject Stamp { get; init; }

    public required SceneObject Lock { get; init; }

    public required Picture Normal { get; init; }

    /// <summary>The face of the day that is today.</summary>
    public required Picture Highlight { get; init; }
}
