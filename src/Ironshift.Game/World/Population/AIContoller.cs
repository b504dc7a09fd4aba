using System.Globalization;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Rendering;
using Ironshift.Platform.UI;

namespace Ironshift.Game.World.Population;

/// <summary>
/// The city's population: what may be spawned, how many of each kind live now and their caps, and the gates the
/// enemies open and close (regular spawning, the stop latch, the brute requests). The spawner on the player's
/// camera reads it; dying enemies lower its counts. With the play-testing keys on, it shows the live counts and
/// the frame rate, and R restarts the mission.
/// </summary>
public sealed class AIContoller : Behaviour
{
    /// <summary>How long the gate stays shut after each regular enemy and whenever a spawner wakes.</summary>
    public const float SpawnPause = 5f;

    /// <summary>How long a closed gate stays shut after a third-person enemy or a walking robot dies.</summary>
    public const float KillPause = 10f;

    private static readonly HostStatic<AIContoller> _manager = new();

    public static AIContoller? manager { get => _manager.Value; set => _manager.Value = value; }

    public bool showStatus = true;
    public int maxVehicles = 8;
    public int maxHumans = 8;
    public int maxEnimes = 8;
    public int maxMines = 15;

    public SceneObject[] vehicleTemplates = [];
    public SceneObject[] humanTemplates = [];
    public SceneObject[] enemyTemplatesMode1 = [];
    public SceneObject[] enemyTemplatesMode2 = [];
    public SceneObject[] enemyTemplatesMode3 = [];
    public SceneObject? zombie;

    [Optional("a city without gorillas")]
    public SceneObject? gorilla;

    [Optional("a city without hammer brutes")]
    public SceneObject? hammer;

    [WiredInModes(Modes.MinesAndMissiles)]
    public SceneObject? mineTemplate;

    [Optional("set by the spawner a second after it wakes")]
    public Camera? playerCamera;

    public int currentVehicles;
    public int currentHumans;
    public int currentEnemies;
    public int currentMines;

    [Optional("the player camera's transform, taken when the spawner wakes")]
    public Transform? player;

    public bool spawn;
    public bool stop;
    public bool spawnGiant;
    public bool spawnHammer;
    public bool isGorillaAvailable;
    public bool isHammerAvailable;

    public int frameCount;
    public float dt;
    public float fps;
    public float updateRate = 10f;

    /// <summary>The overlay's four lines: vehicles, humans, enemies, frame rate.</summary>
    [Optional("the overlay is only built with the play-testing keys")]
    public Text[] statusLines = [];

    protected override void OnCreate()
    {
        manager = this;
        player = playerCamera?.Transform;
        ScheduleRepeating(nameof(repeating), 2f, 1f);
    }

    protected override void OnEnable() => player = playerCamera?.Transform ?? player;

    protected override void OnUpdate()
    {
        if (!showStatus)
            return;
        // Read every frame: a press between two overlay refreshes must not be missed.
        if (Input.WasPressed(Key.R))
            Scenes.Reload();
        frameCount++;
        dt += Time.UnscaledDeltaTime;
        if (dt > 1f / updateRate)
        {
            fps = frameCount / dt;
            // Both start afresh: keeping part of the time while dropping its frames would read low.
            frameCount = 0;
            dt = 0f;
        }
    }

    /// <summary>Refreshes the overlay.</summary>
    public void repeating()
    {
        if (!showStatus)
            return;
        string[] lines =
        [
            $"Max Vehicles: {currentVehicles}/{maxVehicles}",
            $"Max Humans: {currentHumans}/{maxHumans}",
            $"Max Enmies: {currentEnemies}/{maxEnimes}",
            "FPS: " + fps.ToString("F1", CultureInfo.InvariantCulture),
        ];
        for (var i = 0; i < statusLines.Length && i < lines.Length; i++)
            statusLines[i].Content = lines[i];
    }

    /// <summary>One enemy fewer alive; a second report of the same death cannot take the count below zero.</summary>
    public void EnemyGone() => currentEnemies = Math.Max(0, currentEnemies - 1);

    /// <summary>One traffic car fewer; never below zero.</summary>
    public void VehicleGone() => currentVehicles = Math.Max(0, currentVehicles - 1);

    /// <summary>One pedestrian fewer; never below zero.</summary>
    public void HumanGone() => currentHumans = Math.Max(0, currentHumans - 1);

    /// <summary>Closes the spawning gate and opens it again after <see cref="KillPause"/> seconds.</summary>
    public void TimeChecker() => HoldGate(KillPause);

    /// <summary>Runs <see cref="GateHold"/> here, where it outlives the camera spawner that asked for it.</summary>
    public void HoldGate(float seconds) => StartSequence(GateHold(seconds));

    /// <summary>Closes the spawning gate for <paramref name="seconds"/>.</summary>
    public IEnumerator<Wait> GateHold(float seconds)
    {
        spawn = false;
        yield return Wait.Seconds(seconds);
        spawn = true;
    }
}
