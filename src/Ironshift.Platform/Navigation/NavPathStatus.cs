namespace Ironshift.Platform.Navigation;

/// <summary>How far a computed path gets.</summary>
public enum NavPathStatus
{
    /// <summary>The path reaches the requested point.</summary>
    Complete,

    /// <summary>The point cannot be reached; the path ends at the nearest point that can.</summary>
    Partial,

    /// <summary>No path: the start is not on the surface.</summary>
    Invalid,
}
