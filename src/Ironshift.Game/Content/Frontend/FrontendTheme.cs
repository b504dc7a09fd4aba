using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The front end's colours: deep blue and steel with warm and cool accents.</summary>
public static class FrontendTheme
{
    public static readonly UiColor Backdrop = UiColor.FromHex("#0a1324");
    public static readonly UiColor Card = UiColor.FromHex("#14213a");
    public static readonly UiColor CardTop = UiColor.FromHex("#1d3152");
    public static readonly UiColor Tile = UiColor.FromHex("#1b2b47");
    public static readonly UiColor Steel = UiColor.FromHex("#3d5a82");
    public static readonly UiColor SteelLight = UiColor.FromHex("#8fa8c8");
    public static readonly UiColor TextSoft = UiColor.FromHex("#c4d2e6");
    public static readonly UiColor Gold = UiColor.FromHex("#ffc53d");
    public static readonly UiColor Cyan = UiColor.FromHex("#3fd2ff");
    public static readonly UiColor Green = UiColor.FromHex("#36d17c");
    public static readonly UiColor Red = UiColor.FromHex("#ff5c5c");
    public static readonly UiColor Violet = UiColor.FromHex("#b36bff");
    public static readonly UiColor Shade = new(0.01f, 0.03f, 0.08f, 0.72f);

    /// <summary>Main action buttons (play, buy, claim).</summary>
    public static readonly UiColor Action = UiColor.FromHex("#2f9e5c");

    /// <summary>Secondary buttons (back, cancel, close).</summary>
    public static readonly UiColor Secondary = UiColor.FromHex("#2a4469");
}
