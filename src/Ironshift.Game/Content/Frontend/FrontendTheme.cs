/*
 * Holds the shared palette as read-only values; FrontendUi takes its default card colours from
 * here and derives lighter button tops and rims from the base colour it is passed, so a change
 * here reaches those widgets.
 */
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The front end's colours: deep blue and steel with warm and cool accents.</summary>
public static class FrontendTheme
{
    public static readonly Colour Backdrop = Colour.FromHex("#0a1324");
    public static readonly Colour Card = Colour.FromHex("#14213a");
    public static readonly Colour CardTop = Colour.FromHex("#1d3152");
    public static readonly Colour Tile = Colour.FromHex("#1b2b47");
    public static readonly Colour Steel = Colour.FromHex("#3d5a82");
    public static readonly Colour SteelLight = Colour.FromHex("#8fa8c8");
    public static readonly Colour TextSoft = Colour.FromHex("#c4d2e6");
    public static readonly Colour Gold = Colour.FromHex("#ffc53d");
    public static readonly Colour Cyan = Colour.FromHex("#3fd2ff");
    public static readonly Colour Green = Colour.FromHex("#36d17c");
    public static readonly Colour Red = Colour.FromHex("#ff5c5c");
    public static readonly Colour Violet = Colour.FromHex("#b36bff");
    /// <summary>
    /// Given as components because it needs its own alpha: at 0.72, about 28% of what lies behind
    /// an overlay still shows through.
    /// </summary>
    public static readonly Colour Shade = new(0.01f, 0.03f, 0.08f, 0.72f);

    /// <summary>Main action buttons (play, buy, claim).</summary>
    public static readonly Colour Action = Colour.FromHex("#2f9e5c");

    /// <summary>Secondary buttons (back, cancel, close).</summary>
    public static readonly Colour Secondary = Colour.FromHex("#2a4469");
}
