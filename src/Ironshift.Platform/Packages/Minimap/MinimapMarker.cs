using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Packages.Minimap;

/// <summary>Puts its object on the minimap as a coloured rectangle of a size in world metres; disable it to take it off.</summary>
public sealed class MinimapMarker : Behaviour
{
    public Colour Colour = Colour.White;

    /// <summary>Footprint in metres (x across, y along the world's Z).</summary>
    public Vector2 WorldSize = new(4f, 4f);

    /// <summary>Smallest size on the map in reference pixels, so small things stay visible.</summary>
    public float MinimumPixels = 4f;

    protected internal override void OnEnable() => MinimapMarkers.Of(Host).Add(this);

    protected internal override void OnDisable() => MinimapMarkers.Of(Host).Remove(this);
}
