namespace Ironshift.Platform.Animation;

/// <summary>Keyframed moves of a model's parts, with the events placed along it.</summary>
public sealed class Clip
{
    public Clip(string name, IEnumerable<ClipCurve> curves, IEnumerable<ClipEvent>? events = null, float? length = null)
    {
        Name = name;
        Curves = [.. curves];
        Events = [.. (events ?? []).OrderBy(static e => e.Time)];
        var end = Curves.Count == 0 ? 0f : Curves.Max(static c => c.EndTime);
        if (Events.Count > 0)
            end = MathF.Max(end, Events[^1].Time);
        Length = length is { } given && given > 0f ? given : end;
    }

    public string Name { get; }

    /// <summary>Seconds in one pass.</summary>
    public float Length { get; }

    public IReadOnlyList<ClipCurve> Curves { get; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events { get; }

    public override string ToString() => Name;
}
