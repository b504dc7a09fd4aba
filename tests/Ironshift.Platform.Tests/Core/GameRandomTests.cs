/*
 * Checks that GameRandom repeats its draws for a given seed and keeps to its bounds.
 */
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Tests.Core;

public sealed class GameRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
    }

    [Fact]
    public void Ranges_keep_their_bounds_integers_exclusive_and_floats_inclusive()
    {
        var random = new GameRandom(7);
        // The upper bound 5 is left out for integers. With 5000 draws over three values, missing
        // one is practically impossible.
        var ints = Enumerable.Range(0, 5000).Select(_ => random.Range(2, 5)).ToHashSet();
        var floats = Enumerable.Range(0, 5000).Select(_ => random.Range(-1f, 1f)).ToArray();

        Assert.Equal([2, 3, 4], ints.Order());
        Assert.All(floats, f => Assert.InRange(f, -1f, 1f));
        // An empty integer range returns its lower bound instead of throwing.
        Assert.Equal(3, random.Range(3, 3));
        Assert.All(Enumerable.Range(0, 500).Select(_ => random.InsideUnitSphere()), p => Assert.True(p.Length() <= 1f));
        Assert.All(Enumerable.Range(0, 500).Select(_ => random.InsideUnitCircle()), p => Assert.True(p.Length() <= 1f));
        Assert.Contains(random.Pick(["a", "b"]), new[] { "a", "b" });
    }
}
