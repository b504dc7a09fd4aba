using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation;

/// <summary>
/// Draws that avoid repeats. Each picks among the allowed values in one draw, so a list of one is used as it is
/// and no list can keep a draw looping.
/// </summary>
public static class RandomDraws
{
    /// <summary>An integer min &lt;= n &lt; max other than <paramref name="last"/>; a range of one value (or none) gives min.</summary>
    public static int OtherThan(GameRandom random, int min, int max, int last)
    {
        if (max - min < 2)
            return min;
        if (last < min || last >= max)
            return random.Range(min, max);
        var drawn = random.Range(min, max - 1);
        return drawn >= last ? drawn + 1 : drawn;
    }

    /// <summary>
    /// A shuffle bag over 0..count-1: an index not in <paramref name="previous"/> (emptied once it holds them all) and,
    /// while there is a choice, not <paramref name="last"/>. The caller adds what it uses to the bag. -1 when count is 0.
    /// </summary>
    public static int FromBag(GameRandom random, int count, List<int> previous, int last = -1)
    {
        if (count <= 0)
            return -1;
        if (previous.Count >= count)
            previous.Clear();
        var open = Enumerable.Range(0, count).Where(i => !previous.Contains(i)).ToList();
        if (open.Count > 1)
            open.Remove(last);
        return open.Count == 0 ? random.Range(0, count) : open[random.Range(0, open.Count)];
    }
}
