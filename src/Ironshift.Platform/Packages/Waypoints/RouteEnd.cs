namespace Ironshift.Platform.Packages.Waypoints;

/// <summary>What a mover does at the last point of its route.</summary>
public enum RouteEnd
{
    /// <summary>Goes on to the first point again.</summary>
    Loop,

    /// <summary>Turns round and follows the route back.</summary>
    PingPong,

    /// <summary>Stays at the last point.</summary>
    Stop,
}
