using Ironshift.Game.Progress;

namespace Ironshift.Game.World.Population;

/// <summary>
/// Where one kind of spawn may land: a random point within <see cref="Radius"/> of the spawner, moved onto the
/// navigation surface, with no collider tagged <see cref="Blocking"/> within <see cref="Clearance"/> (buildings
/// within <see cref="BuildingClearance"/>), and at a distance from the player between <see cref="NearestToPlayer"/>
/// and <see cref="FarthestFromPlayer"/>.
/// </summary>
public sealed record SpawnRule(float Radius, float Clearance, string[] Blocking, float NearestToPlayer = 0f, float FarthestFromPlayer = float.PositiveInfinity)
{
    /// <summary>How far a drawn point may be moved to reach the navigation surface.</summary>
    public const float SurfaceReach = 200f;

    /// <summary>
    /// Our streets are 12 m wide between 3 m pavements, so no point of them is a full clearance away from a
    /// building; a building only blocks a point this close, in a gap too tight to step out of.
    /// </summary>
    public const float BuildingClearance = 3f;

    public static readonly SpawnRule Pedestrian = new(200f, 25f, [Tags.Human, Tags.Vehicle]);
    public static readonly SpawnRule BattleZoneEnemy = new(300f, 15f, [Tags.Enemy, Tags.Vehicle]);
    public static readonly SpawnRule RegularEnemy = new(250f, 15f, [Tags.Enemy, Tags.Building, Tags.Player], FarthestFromPlayer: 100f);
    public static readonly SpawnRule Brute = new(200f, 20f, [Tags.Enemy, Tags.Building, Tags.Player], NearestToPlayer: 50f);
    public static readonly SpawnRule Zombie = new(50f, 15f, [Tags.Enemy, Tags.Building]);
    public static readonly SpawnRule LandMine = new(35f, 15f, [Tags.Enemy, Tags.Building, Tags.LandMine, Tags.Player]);

    public bool WithinPlayerRange(float distance) => distance >= NearestToPlayer && distance <= FarthestFromPlayer;

    /// <summary>True when a collider of this tag, this far from the point, makes it unusable.</summary>
    public bool BlockedBy(string tag, float distance) =>
        Array.IndexOf(Blocking, tag) >= 0 && distance <= (tag == Tags.Building ? Math.Min(Clearance, BuildingClearance) : Clearance);
}
