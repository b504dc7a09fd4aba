/*
 * Names the object tags as constants, so that code and scenes agree on one spelling, and gathers
 * them in a list that can be checked as a whole. The list is filled by hand: a new constant must
 * be added there too, or a check against it will not know the tag.
 */
namespace Ironshift.Game.Progress;

/// <summary>Every tag the game's code tests; scenes tag their objects with these texts.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Vehicle = "Vehicle";
    public const string EnemyTank = "EnemyTank";
    public const string Human = "Human";
    public const string Building = "Building";
    public const string LandMine = "LandMine";
    public const string City = "City";
    public const string DestObj = "DestObj";
    public const string tpvehicle = "tpvehicle";
    public const string BulletPicker = "BulletPicker";
    public const string myPlayer = "myPlayer";
    /// <summary>
    /// Differs from the next tag only in the case of one letter; they are two separate entries, so
    /// neither can stand in for the other.
    /// </summary>
    public const string myLevel = "myLevel";
    public const string mylevel = "mylevel";
    public const string DroneCount = "DroneCount";
    public const string RankAudio = "RankAudio";
    public const string Fountain = "Fountain";

    /// <summary>All of them, for the content lint.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        Player, Enemy, Vehicle, EnemyTank, Human, Building, LandMine, City, DestObj, tpvehicle,
        BulletPicker, myPlayer, myLevel, mylevel, DroneCount, RankAudio, Fountain,
    ];
}
