using Ironshift.Game.World.Population;

namespace Ironshift.Game.World.Hazards;

/// <summary>The population controller's live mine count, lowered as mines blow or are cleared.</summary>
public static class MineCount
{
    /// <summary>One mine fewer; never below zero, so a stray report cannot free a slot that was never taken.</summary>
    public static void Lower()
    {
        if (AIContoller.manager is { } manager)
            manager.currentMines = Math.Max(0, manager.currentMines - 1);
    }
}
