using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>A rounded control's look: the top and bottom of its gradient and its rim.</summary>
public sealed record ButtonStyle(UiColor Top, UiColor Bottom, UiColor Rim)
{
    public ButtonStyle(string top, string bottom, string rim)
        : this(UiColor.FromHex(top), UiColor.FromHex(bottom), UiColor.FromHex(rim))
    {
    }
}
