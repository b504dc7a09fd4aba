using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>
/// The gameplay scene's mission controller: reads the chosen mode, level and robot, places the player, applies
/// the mode's rules, and starts the level when the player confirms its instruction panel. Other mission parts
/// reach its state through <see cref="instance"/>. A reference the scene does not set leaves its step undone.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const float StartHealth = 800f;

    private static readonly HostStatic<GameManager> _instance = new();

    public static GameManager? instance { get => _instance.Value; set => _instance.Value = value; }

    public int levelNum;
    public int GALevel;
    [WiredInModes(Modes.ThirdPerson)]
    public SceneObject? activeLevel;
    [WiredInModes(Modes.ThirdPerson)]
    public LevelStats? levelStatsRef;
    [Optional("copied from the level's record when the level starts")]
    public SceneObject[] levelObjectives = [];
    public SceneObject? activePlayer;
    public SceneObject? robotPlayer;
    public SceneObject? robotCanvas;
    public float playerHealth = StartHealth;
    public float healthImageUnit = 1f / StartHealth;
    public int enemy_robot_total;
    public bool gameOver;
    public bool gameComplete;
    public bool deadOnce = true;
    public int isDeadFirstTime;
    public int enemyCounter;
    public int killCount;
    public int aliveEnemies;
    public int currentRank;
    public int totalHammerKilled;
    public int totalGorillaKilled;
    public int points;
    public int temp;
    public bool spawnEnemies;
    public bool spawnMines;
    public int totalEnemiesSpawned;
    public int totalZombiesSpawned;
    public int zombieWave1;
    public int zombieWave2;
    public int totalZombies;
    public bool startSecondWave;
    public int lastNumber = -1;

    public SceneObject? levels;
    public SceneObject? levelsLMS;
    public SceneObject? levelsM3;
    public SceneObject? Instructions;
    public SceneObject? instructionsCanvas;
    public SceneObject? InstructionCanvas;
    public SceneObject? okButton;
    public SceneObject? generalCanvas;
    public SceneObject? GeneralCanvas;
    public Ironshift.Platform.UI.Text? levelNumberText;
    public SceneObject? openWorlText;
    [Optional("filled when the level's counter panel lands")]
    public SceneObject? counterData;
    public SceneObject? rewardBtn;
    public SceneObject? targetHolder;
    public SceneObject? PlayerPosition;
    public SceneObject? robotCamera;
    public SceneObject? miniMapCanvas;

    public SceneObject? fire1;
    public SceneObject? fire2;
    public SceneObject? fire3;
    public SceneObject? tornado1;
    public SceneObject? tornado2;
    public SceneObject? tornado3;

    /// <summary>The mode chosen on the mode-and-level screen; career when the game started here directly.</summary>
    public static int Mode => MissionChoices.Mode;

    /// <summary>What the mode being played does differently.</summary>
    public static ModeRules Rules => ModeRules.For(Mode);

    /// <summary>The robot chosen on the robot-selection screen; the starter robot when the game started here directly.</summary>
    public static int SelectedRobot => MissionChoices.Robot;

    protected override void OnCreate()
    {
        instance = this;
        isDeadFirstTime = 0;
        RobotSelected();
    }

    protected override void OnStart()
    {
        playerHealth = StartHealth;
        Hud?.ShowHealth(playerHealth);
        enemyCounter = 0;
        Hud?.ShowHideCount();
        ChangeMats();
        SetCarControllerType();
        SetModes();
        // The counter shows the level's total from the briefing on, not a 0 until OK.
        Hud?.ShowTotalRobots(LevelObject()?.GetComponent<LevelStats>()?.totalKills ?? 0);
        healthImageUnit = 1f / playerHealth;
        if (Rules.Ranked)
            Store.SetInt(StoreKeys.LMSPlayedOnce, 1);
    }

    /// <summary>A random integer min &lt;= n &lt; max that differs from the previous one (with a single value, that value).</summary>
    public int GetRandom(int min, int max)
    {
        if (max - min < 2)
            return lastNumber = min;
        int drawn;
        do
            drawn = Random.Range(min, max);
        while (drawn == lastNumber);
        return lastNumber = drawn;
    }

    public void UnlockFirePower() => Hide(fire1, fire2, fire3);

    public void UnlockTornadoPower() => Hide(tornado1, tornado2, tornado3);

    private static void Hide(params SceneObject?[] targets)
    {
        foreach (var target in targets)
            target?.SetActive(false);
    }
}
