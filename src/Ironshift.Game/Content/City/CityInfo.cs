using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.City;

/// <summary>
/// What <see cref="CityBuilder"/> made, for the scene builder to wire up: the hazard objects ("Water" is the trigger
/// under the harbour surface, "WaterSurface" the scrolling surface, every "Boundary" a wall at the play-area edge),
/// the spawn points (children of "PlayerPosition", in order), the traffic nodes, and "Props": the lamps, trees and
/// benches, which have no colliders and are not worth drawing from the air.
/// </summary>
public sealed record CityInfo(
    SceneObject Root,
    SceneObject Ground,
    SceneObject Props,
    SceneObject PlayerPosition,
    IReadOnlyList<SpawnPoint> SpawnPoints,
    RoadNetwork Roads,
    SceneObject Water,
    SceneObject WaterSurface,
    IReadOnlyList<SceneObject> Boundaries,
    SceneObject Fountain,
    IReadOnlyList<SceneObject> Buildings,
    Bounds Bounds,
    Vector3 PlazaCentre);
