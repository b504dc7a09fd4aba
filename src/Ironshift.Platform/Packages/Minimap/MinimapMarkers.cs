/*
 * Markers join this shared list when enabled and leave it when disabled, and Minimap reads it by
 * index in each late update.
 */
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Packages.Minimap;

/// <summary>The markers enabled in a host, which every minimap draws from.</summary>
public sealed class MinimapMarkers
{
    private readonly List<MinimapMarker> _markers = [];

    public IReadOnlyList<MinimapMarker> All => _markers;

    public static MinimapMarkers Of(GameHost host) => host.Services.Get<MinimapMarkers>();

    internal void Add(MinimapMarker marker)
    {
        // A marker listed twice would be drawn twice, and one Remove would leave a copy behind.
        if (!_markers.Contains(marker))
            _markers.Add(marker);
    }

    internal void Remove(MinimapMarker marker) => _markers.Remove(marker);
}
