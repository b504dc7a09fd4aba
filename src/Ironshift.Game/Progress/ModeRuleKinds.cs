namespace Ironshift.Game.Progress;

/// <summary>How a mission opens before its level starts.</summary>
public enum ModeIntro
{
    /// <summary>The level's instruction panel with its OK button.</summary>
    Briefing,

    /// <summary>A fly-over of the city before the first level, the instruction panel on the others.</summary>
    CareerFlyover,

    /// <summary>The battle zone's caption for a second, then straight into the city: no level starts.</summary>
    OpenWorld,

    /// <summary>Two shots of the arena, then the instruction panel.</summary>
    ArenaCutscene,
}

/// <summary>Which container of level objects a mode plays from.</summary>
public enum LevelList
{
    None,
    Career,

    /// <summary>The one level the scene presets for the third-person mode.</summary>
    ThirdPersonPreset,

    /// <summary>The list mines-and-missiles and the zombie mode share.</summary>
    MinesAndZombies,
    LastRobotStanding,
}

/// <summary>Whose texts the instruction panels show.</summary>
public enum BriefingSource
{
    Career,
    ThirdPerson,
    MinesAndMissiles,
    Zombie,
    LastRobotStanding,
}

/// <summary>What a kill counts towards.</summary>
public enum KillRoute
{
    /// <summary>Kills against the level's target and brute quotas.</summary>
    Kills,

    /// <summary>Rivals down, the alive count, the announcer and the player's rank.</summary>
    Rivals,
}

/// <summary>How a downed gunner reports.</summary>
public enum EnemyReport
{
    /// <summary>The kill route.</summary>
    Kill,

    /// <summary>The points route.</summary>
    Points,

    /// <summary>Cash and the kill message only: the battle zone counts nothing.</summary>
    OpenWorld,
}

/// <summary>The HUD panels a mode shows or builds.</summary>
[Flags]
public enum HudPanels
{
    None = 0,

    /// <summary>The career's objective panels.</summary>
    Targets = 1,

    /// <summary>The points and bombs panel.</summary>
    Points = 2,

    /// <summary>The zombie waves and the pause between them.</summary>
    Waves = 4,

    /// <summary>Robots destroyed against the level's robots.</summary>
    RobotCounter = 8,

    /// <summary>Rivals alive, the match clock and the rank screen.</summary>
    Rivals = 16,
}

/// <summary>What a win writes to the mode's levels-done counter.</summary>
public enum LevelsDoneRule
{
    None,

    /// <summary>Raised to the level just won.</summary>
    RaiseToLevel,

    /// <summary>One more, while it is below the level just won.</summary>
    StepUp,
}

/// <summary>When the next-level button goes back to level selection instead of into the next level.</summary>
public enum RunEnd
{
    Never,

    /// <summary>After level 5 and after level 30.</summary>
    CareerStops,

    /// <summary>From the mode's last level on.</summary>
    LastLevel,
}

/// <summary>Which stage a won level's ending cutscene plays on.</summary>
public enum EndingStage
{
    /// <summary>No ending cutscene: the win screen comes straight after the celebration.</summary>
    None,

    /// <summary>The level's own flag picks the stage.</summary>
    Own,

    /// <summary>One stage for every level; the flag picks only the waits.</summary>
    Shared,
}

/// <summary>Power-up slots First to Last (inclusive) show once the mode's levels-done counter reaches AfterLevelsDone.</summary>
public readonly record struct PowerUpRange(int First, int Last, int AfterLevelsDone);
