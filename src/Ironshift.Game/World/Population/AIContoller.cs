using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.World.Population;

/// <summary>
/// The city's population: what may be spawned, how many of each kind live now and their caps, and the gates the
/// enemies open and close (regular spawning, the stop latch, the brute requests). The spawner on the player's
/// camera reads it; dying enemies lower its counts.
/// </summary>
public sealed class AIContoller : Behaviour
{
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

    protected override void OnCreate() => manager = this;

    /// <summary>One enemy fewer alive; a second report of the same death cannot take the count below zero.</summary>
    public void EnemyGone() => currentEnemies = Math.Max(0, currentEnemies - 1);

    /// <summary>Closes the spawning gate and opens it again after <see cref="KillPause"/> seconds.</summary>
    public void TimeChecker() => StartSequence(GateHold(KillPause));

    /// <summary>Closes the spawning gate for <paramref name="seconds"/>.</summary>
    public IEnumerator<Wait> GateHold(float seconds)
    {
        spawn = false;
        yield return Wait.Seconds(seconds);
        spawn = true;
    }
}
