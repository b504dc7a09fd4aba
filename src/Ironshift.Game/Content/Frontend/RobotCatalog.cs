using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The five robots as the selection screen shows them: name, line, coin price and ratings out of 10.</summary>
public static class RobotCatalog
{
    public sealed record Entry(string Name, string Line, int Price, int Power, int Speed, int Armour, Colour Accent);

    public static readonly IReadOnlyList<Entry> Robots =
    [
        new("BRAWLER", "The starter: heavy gauntlets and a grille that means business.", 0, 6, 5, 6, Colour.FromHex("#ff5a4a")),
        new("RACER", "A windscreen on its chest and wheels on its shins.", 3000, 5, 9, 4, Colour.FromHex("#5ee08a")),
        new("SENTINEL", "Tall, watchful, with a rotor folded on its back.", 6000, 7, 7, 6, Colour.FromHex("#c77bff")),
        new("BASTION", "Armoured plates and twin shoulder cannons.", 12000, 9, 3, 10, Colour.FromHex("#3fa9ff")),
        new("FALCON", "Gold wings and a jet pack: the sky is its street.", 20000, 9, 8, 7, Colour.FromHex("#ffd23d")),
    ];

    /// <summary>Coin prices of robots 1 to 4, as the selection screen takes them.</summary>
    public static List<int> Prices() => [.. Robots.Skip(1).Select(r => r.Price)];
}
