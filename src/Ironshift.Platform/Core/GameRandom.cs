#pragma warning disable RS0030 // this is the game's one random source

using System.Numerics;

namespace Ironshift.Platform.Core;

/// <summary>The game's one random source; seed it to make a run repeatable.</summary>
public sealed class GameRandom
{
    private Random _source;

    public GameRandom(int? seed = null)
    {
        Seed = seed;
        _source = seed is { } value ? new Random(value) : new Random();
    }

    public int? Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _source = new Random(seed);
    }

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>; min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _source.Next(min, maxExclusive);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        if (max < min)
            (min, max) = (max, min);
        return min + ((max - min) * Value);
    }

    /// <summary>A number from 0 to 1, both included.</summary>
    public float Value => (float)(_source.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    public bool Chance(float probability) => Value < probability;

    /// <summary>A point inside the sphere of radius 1, evenly spread.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }

    /// <summary>A point inside the circle of radius 1, evenly spread.</summary>
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }

    public Vector3 OnUnitSphere()
    {
        while (true)
        {
            var p = InsideUnitSphere();
            if (p.LengthSquared() > 1e-6f)
                return Vector3.Normalize(p);
        }
    }

    public T Pick<T>(IReadOnlyList<T> items)
    {
        if (items.Count == 0)
            throw new ArgumentException("Nothing to pick from.", nameof(items));
        return items[Range(0, items.Count)];
    }

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
