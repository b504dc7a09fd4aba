using Ironshift.Game.Content;

namespace Ironshift.Game.Progress;

/// <summary>
/// Everything the six modes do differently, one row per mode. Plain data: the mission and the scene builders
/// ask it instead of testing mode numbers, and nothing here needs a host.
/// </summary>
public sealed record ModeRules
{
    /// <summary>The completion bonus of the career; every other mode pays <see cref="SmallBonus"/>.</summary>
    public const int CareerBonus = 1000;

    public const int SmallBonus = 300;

    /// <summary>The longest run of levels a mode has; the career stops at level 5 on the way.</summary>
    public const int FullRun = 30;

    public const int CareerStop = 5;

    public int Mode { get; private init; }

    public ModeIntro Intro { get; private init; } = ModeIntro.Briefing;

    /// <summary>The player is the scene's third-person character, with its own camera and canvas, not the robot.</summary>
    public bool ThirdPersonBody { get; private init; }

    /// <summary>The player starts at a random one of the battle zone's spawn points, not at the level's.</summary>
    public bool RandomSpawn { get; private init; }

    /// <summary>The caption where the others show the level number; null shows "Level : n".</summary>
    public string? FixedCaption { get; private init; }

    public LevelList Levels { get; private init; }

    public BriefingSource Briefings { get; private init; }

    public KillRoute KillRoute { get; private init; } = KillRoute.Kills;

    /// <summary>How a downed gunner reports to the mission.</summary>
    public EnemyReport EnemyReport { get; private init; } = EnemyReport.Kill;

    /// <summary>Reaching the level's points wins the level.</summary>
    public bool WinsOnPoints { get; private init; }

    /// <summary>Two zombie waves: their sizes, their texts, and the zombie total as the kill target.</summary>
    public bool ZombieWaves { get; private init; }

    /// <summary>Missile-strike markers fall near the player every few seconds.</summary>
    public bool MissileStrikes { get; private init; }

    public HudPanels Panels { get; private init; }

    /// <summary>The points display is given the level's points as its total when the level starts.</summary>
    public bool ShowsPointsTotal { get; private init; }

    public int CompletionBonus { get; private init; } = SmallBonus;

    /// <summary>The name the mission's analytics texts begin with; null sends none.</summary>
    public string? ProgressionName { get; private init; }

    public LevelsDoneRule LevelsDone { get; private init; } = LevelsDoneRule.StepUp;

    public RunEnd RunEnd { get; private init; } = RunEnd.LastLevel;

    public EndingStage Ending { get; private init; } = EndingStage.Own;

    /// <summary>The victory screen shows the shared objective text.</summary>
    public bool VictoryObjective { get; private init; } = true;

    /// <summary>The win screen's progression bar shows while the mode's levels-done counter is at most this; null never.</summary>
    public int? ProgressionBarUntil { get; private init; }

    /// <summary>Where this mode's steps start in the progression bar's lists.</summary>
    public int ProgressionStepOffset { get; private init; }

    public PowerUpRange? PowerUps { get; private init; }

    /// <summary>The career's own extras: the bonus-robot offer on the instruction panel and the form pop-ups.</summary>
    public bool CareerExtras { get; private init; }

    /// <summary>The player's death blows the mech body up in an explosion of its own instead of playing the death animation.</summary>
    public bool BlowsUpOnDeath { get; private init; }

    /// <summary>The endless roam stops every so often for an ad break; the modes with an objective never do.</summary>
    public bool PeriodicAdBreak { get; private init; }

    /// <summary>Last robot standing: rivals are counted down and the player is ranked among them.</summary>
    public bool Ranked => KillRoute == KillRoute.Rivals;

    /// <summary>Health running out first offers the one revive; in the ranked mode it is final at once.</summary>
    public bool OffersRevive => !Ranked;

    /// <summary>Typed-out texts click as they type, except under the ranked mode's announcer.</summary>
    public bool TypingSound => !Ranked;

    /// <summary>Plays from the list mines-and-missiles and the zombie mode share, whose length ends the run.</summary>
    public bool SharesMinesList => Levels == LevelList.MinesAndZombies;

    private static readonly ModeRules[] _table =
    [
        new()
        {
            Mode = Modes.Career,
            Intro = ModeIntro.CareerFlyover,
            Levels = LevelList.Career,
            Briefings = BriefingSource.Career,
            Panels = HudPanels.Targets | HudPanels.RobotCounter,
            CompletionBonus = CareerBonus,
            ProgressionName = "CareerMode",
            LevelsDone = LevelsDoneRule.RaiseToLevel,
            RunEnd = RunEnd.CareerStops,
            ProgressionBarUntil = 5,
            CareerExtras = true,
        },
        new()
        {
            Mode = Modes.BattleZone,
            Intro = ModeIntro.OpenWorld,
            RandomSpawn = true,
            FixedCaption = "Battle ZONE",
            Levels = LevelList.None,
            Briefings = BriefingSource.Career,
            EnemyReport = EnemyReport.OpenWorld,
            LevelsDone = LevelsDoneRule.None,
            RunEnd = RunEnd.Never,
            Ending = EndingStage.None,
            VictoryObjective = false,
            PeriodicAdBreak = true,
        },
        new()
        {
            Mode = Modes.ThirdPerson,
            ThirdPersonBody = true,
            Levels = LevelList.ThirdPersonPreset,
            Briefings = BriefingSource.ThirdPerson,
            EnemyReport = EnemyReport.Points,
            WinsOnPoints = true,
            VictoryObjective = false,
            // Without it a third-person mission leaves no start or result in the analytics log, so its wins go uncounted.
            ProgressionName = "ThirdPersonMode",
        },
        new()
        {
            Mode = Modes.MinesAndMissiles,
            Levels = LevelList.MinesAndZombies,
            Briefings = BriefingSource.MinesAndMissiles,
            WinsOnPoints = true,
            MissileStrikes = true,
            Panels = HudPanels.Points | HudPanels.RobotCounter,
            ShowsPointsTotal = true,
            ProgressionName = "Mines&MissilesMode",
            Ending = EndingStage.Shared,
            ProgressionBarUntil = 0,
            ProgressionStepOffset = 9,
            PowerUps = new(6, 8, AfterLevelsDone: 1),
        },
        new()
        {
            Mode = Modes.Zombie,
            Levels = LevelList.MinesAndZombies,
            Briefings = BriefingSource.Zombie,
            EnemyReport = EnemyReport.Points,
            WinsOnPoints = true,
            ZombieWaves = true,
            Panels = HudPanels.Waves,
            ShowsPointsTotal = true,
            ProgressionName = "ZombieMode",
            Ending = EndingStage.Shared,
            BlowsUpOnDeath = true,
        },
        new()
        {
            Mode = Modes.LastRobotStanding,
            Intro = ModeIntro.ArenaCutscene,
            Levels = LevelList.LastRobotStanding,
            Briefings = BriefingSource.LastRobotStanding,
            KillRoute = KillRoute.Rivals,
            Panels = HudPanels.Rivals,
            ProgressionName = "LastRobotStanding",
            Ending = EndingStage.Shared,
            PowerUps = new(0, 5, AfterLevelsDone: 0),
        },
    ];

    /// <summary>The rules of a mode; a number outside 1 to 6 plays as the career, as a direct start does.</summary>
    public static ModeRules For(int mode) => mode is >= 1 and <= Modes.Count ? _table[mode - 1] : _table[0];

    /// <summary>The scene the next-level button goes to from level <paramref name="current"/>: back to level selection at the end of a run.</summary>
    public string NextScene(int current, int lastLevel = FullRun)
    {
        var ended = RunEnd switch
        {
            RunEnd.CareerStops => current is CareerStop or FullRun,
            RunEnd.LastLevel => current >= lastLevel,
            _ => false,
        };
        return ended ? GameScenes.LevelSelection : GameScenes.GamePlay;
    }

    /// <summary>The last level of a run, given how many levels the mines-and-zombies list holds.</summary>
    public int LastLevel(int sharedListLength) =>
        SharesMinesList && sharedListLength > 0 ? Math.Min(sharedListLength, FullRun) : FullRun;

    /// <summary>What a win writes to the mode's levels-done counter, from its value and the level just won; null leaves it.</summary>
    public int? LevelsDoneAfterWin(int done, int current) => LevelsDone switch
    {
        LevelsDoneRule.RaiseToLevel when done < current => current,
        LevelsDoneRule.StepUp when done < current => done + 1,
        _ => null,
    };

    /// <summary>The progression-bar step a win shows, by the mode's levels done before it; null shows no bar.</summary>
    public int? ProgressionStep(int levelsDone) =>
        levelsDone <= ProgressionBarUntil ? levelsDone + ProgressionStepOffset : null;

    /// <summary>The power-up slots shown, by the mode's levels done; none in most modes.</summary>
    public IEnumerable<int> PowerUpSlots(int levelsDone) =>
        PowerUps is { } range && levelsDone >= range.AfterLevelsDone ? Enumerable.Range(range.First, range.Last - range.First + 1) : [];
}
