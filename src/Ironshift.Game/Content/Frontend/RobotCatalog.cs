using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The five robots as the selection screen shows them: name, line, coin price and ratings out of 10.</summary>
public static class RobotCatalog
{
    public sealed record Entry(string Name, string Line, int Price, int Power, int Speed, int Armour, Colour Accent);

    public static readonly IReadOnlyList<Entry> Robots =
    [
        new("STRIKER", "The starter: quick, steady, always ready.", 0, 5, 6, 5, Colour.FromHex("#3fd2ff")),
        new("VANGUARD", "Heavy shoulders and a cannon to match.", 3000, 7, 5, 7, Colour.FromHex("#ff6a4d")),
        new("TEMPEST", "Light frame built for speed in the air.", 6000, 6, 9, 4, Colour.FromHex("#ffd23d")),
        new("TITAN", "A walking fortress with twin cannons.", 12000, 9, 3, 10, Colour.FromHex("#5ee08a")),
        new("PHANTOM", "Hovers, strikes and is gone again.", 20000, 9, 8, 7, Colour.FromHex("#c77bff")),
    ];

    /// <summary>Coin prices of robots 1 to 4, as the selection screen takes them.</summary>
    public static List<int> Prices() => [.. Robots.Skip(1).Select(r => r.Price)];
}
