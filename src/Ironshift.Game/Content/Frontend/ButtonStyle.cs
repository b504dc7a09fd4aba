using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Frontend;

/// <summary>A rounded control's look: the top and bottom of its gradient and its rim.</summary>
public sealed record ButtonStyle(Colour Top, Colour Bottom, Colour Rim)
{
    public ButtonStyle(string top, string bottom, string rim)
        : this(Colour.FromHex(top), Colour.FromHex(bottom), Colour.FromHex(rim))
    {
    }
}
