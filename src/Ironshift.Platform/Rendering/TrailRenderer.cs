using Ironshift.Platform.Core;

namespace Ironshift.Platform.Rendering;

/// <summary>Leaves a ribbon behind its moving object: points older than <see cref="Lifetime"/> seconds drop off, the tail fading out.</summary>
public sealed class TrailRenderer : Behaviour
{
    private readonly List<TrailPoint> _points = [];

    /// <summary>Seconds of game time a point stays.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Width at the object, in metres.</summary>
    public float Width { get; set; } = 0.5f;

    /// <summary>Width at the tail.</summary>
    public float EndWidth { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Colour at the tail; by default the colour, fully clear.</summary>
    public Colour? EndColour { get; set; }

    /// <summary>While false the object leaves no new points; the old ones still fade.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>A new point is laid when the object has moved this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>The laid points, oldest first; the object's own position follows them as the head.</summary>
    public IReadOnlyList<TrailPoint> Points => _points;

    public Colour ColourAt(float progress) => Colour.Lerp(Colour, EndColour ?? Colour.WithAlpha(0f), progress);

    public float WidthAt(float progress) => Width + ((EndWidth - Width) * Math.Clamp(progress, 0f, 1f));

    public void Clear() => _points.Clear();

    protected internal override void OnEnable() => RenderRegistry.For(Host).Add(this);

    protected internal override void OnDisable()
    {
        RenderRegistry.For(Host).Remove(this);
        _points.Clear();
    }

    protected internal override void OnLateUpdate()
    {
        var now = Time.Time;
        var expired = 0;
        while (expired < _points.Count && now - _points[expired].Time > Lifetime)
            expired++;
        _points.RemoveRange(0, expired);
        if (!Emitting)
            return;
        var here = Transform.Position;
        if (_points.Count == 0 || (here - _points[^1].Position).LengthSquared() >= MinVertexDistance * MinVertexDistance)
            _points.Add(new TrailPoint(here, now));
    }
}
