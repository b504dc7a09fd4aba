using Ironshift.Game.Progress;

namespace Ironshift.Game.Mission;

/// <summary>Which ending cutscene a won level plays (child index of the cutscene container) and the real seconds it holds before and after the banner.</summary>
public sealed record EndingChoice(int Cutscene, float FirstWait, float SecondWait)
{
    private static readonly EndingChoice _long = new(0, 10f, 8.5f);
    private static readonly EndingChoice _short = new(1, 8f, 4.5f);

    /// <summary>The ending of a won level by the mode's stage and the level's flags, tested in the order one, two, three; null plays none.</summary>
    public static EndingChoice? For(EndingStage stage, LevelStats? stats)
    {
        if (stats is null || stage == EndingStage.None)
            return null;
        // A shared stage serves every flag; only the waits follow the flag.
        var shared = stage == EndingStage.Shared;
        if (stats.isOne)
            return shared ? _long with { Cutscene = 2 } : _long;
        if (stats.isTwo)
            return shared ? _short with { Cutscene = 2 } : _short;
        if (stats.isThree)
            return _long with { Cutscene = 2 };
        return null;
    }
}
