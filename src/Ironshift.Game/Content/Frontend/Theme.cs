using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The front end's colours: deep blue and steel with an orange and a cyan accent.</summary>
public static class Theme
{
    public static readonly Colour Text = Colour.FromHex("#EAF2FF");
    public static readonly Colour MutedText = Colour.FromHex("#9FB4D4");
    public static readonly Colour Accent = Colour.FromHex("#FF9A2E");
    public static readonly Colour Cyan = Colour.FromHex("#4FD8FF");
    public static readonly Colour Gold = Colour.FromHex("#FFD24A");
    public static readonly Colour Green = Colour.FromHex("#36D17C");
    public static readonly Colour Red = Colour.FromHex("#FF5C5C");
    public static readonly Colour Violet = Colour.FromHex("#B36BFF");
    public static readonly Colour Dim = Colour.FromHex("#040A18C8");
    public static readonly Colour Deep = Colour.FromHex("#0A1428");

    public static readonly ButtonStyle Primary = new("#FFB04A", "#E0621A", "#FFE0A8");
    public static readonly ButtonStyle Secondary = new("#3F6596", "#223E66", "#77A8E0");
    public static readonly ButtonStyle Success = new("#3FC07A", "#1E7F4A", "#9CF0C0");
    public static readonly ButtonStyle Danger = new("#D8504A", "#8E2424", "#F4A29C");
    public static readonly ButtonStyle Panel = new("#1B2F52", "#0F1D38", "#3E6AA6");
    public static readonly ButtonStyle Card = new("#24406C", "#13254A", "#5A8CCB");
    public static readonly ButtonStyle Locked = new("#2A3342", "#181E29", "#4A5466");

    /// <summary>A money box: a dark inset with a rim in the currency's colour.</summary>
    public static ButtonStyle Inset(Colour rim) => new(Panel.Bottom, Deep, rim);

    /// <summary>Tints a styled control takes by state: a little dim at rest, full on hover, darker pressed.</summary>
    public static readonly ColorBlock Tints = new(
        new Colour(0.86f, 0.86f, 0.88f),
        Colour.White,
        new Colour(0.68f, 0.68f, 0.7f),
        new Colour(0.5f, 0.5f, 0.55f, 0.75f));
}
