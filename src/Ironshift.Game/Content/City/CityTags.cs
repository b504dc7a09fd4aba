namespace Ironshift.Game.Content.City;

/// <summary>The tags the game's code tests on city objects.</summary>
public static class CityTags
{
    public const string City = "City";
    public const string Building = "Building";
    public const string Fountain = "Fountain";
}
