using System.Numerics;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.World.Population;

/// <summary>
/// On each of the player's cameras: every 0.3 s while the camera is live, fills the city around it with traffic,
/// pedestrians, and the enemies, brutes, zombies and mines the mode asks for, within the population's caps.
/// </summary>
public sealed partial class CreateAI : Behaviour
{
    public const float PassPeriod = 0.3f;
    public const float FirstPass = 0.1f;

    /// <summary>Last robot standing gives the rivals the streets to themselves for a while.</summary>
    public const float FirstPassLastRobotStanding = 34f;

    public const float CameraDelay = 1f;

    public LayerMask nodeMask = LayerMask.Everything;
    public float InstantiateTime = 2f;
    public float humanTimer;
    public float enemieTimer;
    public bool createVehicles = true;
    public bool createHumans = true;
    public bool createEnemies = true;

    [Optional("taken from the population controller when the spawner wakes")]
    public AIContoller? AICScript;

    [Optional("the last traffic car spawned")]
    public SceneObject? AiVehicleCreated;

    [Optional("the last traffic car template drawn")]
    public SceneObject? AIVehicle;

    public float offsetDistance = 20f;
    public int randomWay;
    public int maxEnemies;

    private readonly List<Collider> _found = [];
    private NavigationSurface? _surface;
    private float _lastPass = float.NaN;

    protected override void OnCreate() => _surface = Scene.GetSystem<NavigationSurface>();

    protected override void OnStart() => HoldGate();

    protected override void OnEnable()
    {
        // A controller left over from the scene before is no longer live; this scene's own has taken its place.
        if (AICScript is not { IsActiveAndEnabled: true })
            AICScript = LiveController;
        Schedule(nameof(SetCam), CameraDelay);
        _lastPass = float.NaN;
        ScheduleRepeating(nameof(MoveTrafficCars), GameManager.Mode == Modes.LastRobotStanding ? FirstPassLastRobotStanding : FirstPass, PassPeriod);
        HoldGate();
    }

    /// <summary>Hands the population controller this camera, the one the player now sees through.</summary>
    public void SetCam()
    {
        if (AICScript is null)
            return;
        AICScript.playerCamera = GetComponent<Camera>();
        AICScript.player = Transform;
    }

    /// <summary>One spawning pass, in a fixed order: the cap, pedestrians, the mode's enemies, mines, traffic.</summary>
    public void MoveTrafficCars()
    {
        var elapsed = SinceLastPass();
        if (AICScript is not { } ai)
            return;
        var mission = GameManager.instance.Exists() ? GameManager.instance : null;
        var mode = GameManager.Mode;
        maxEnemies = EnemyCap(mission, mode);
        if (createHumans && ai.humanTemplates.Length > 0 && Countdown(ref humanTimer, elapsed))
            SpawnPedestrian(ai, Pick(ai.humanTemplates));
        if (createEnemies && mode == Modes.BattleZone && ai.enemyTemplatesMode2.Length > 0 && Countdown(ref enemieTimer, elapsed))
            SpawnBattleZoneEnemy(ai, mission, Pick(ai.enemyTemplatesMode2));
        if (mission is not null)
            SpawnForMode(ai, mission, mode);
        if (createVehicles)
            SpawnTraffic(ai, mission);
    }

    private void SpawnForMode(AIContoller ai, GameManager mission, int mode)
    {
        switch (mode)
        {
            case Modes.Career:
                EnemyPass(ai, mission, ai.enemyTemplatesMode1);
                break;
            case Modes.ThirdPerson:
                LiftClearedWave(ai);
                EnemyPass(ai, mission, ai.enemyTemplatesMode2);
                break;
            case Modes.LastRobotStanding:
                EnemyPass(ai, mission, ai.enemyTemplatesMode2);
                break;
            case Modes.Zombie:
                if (ai.zombie is { } zombie)
                    SpawnZombie(ai, mission, zombie);
                break;
            case Modes.MinesAndMissiles:
                if (ai.enemyTemplatesMode3.Length > 0)
                    SpawnRegularEnemy(ai, mission, Pick(ai.enemyTemplatesMode3));
                if (!mission.gameOver && ai.mineTemplate is { } mine)
                    SpawnMine(ai, mission, mine);
                break;
        }
    }

    private void EnemyPass(AIContoller ai, GameManager mission, SceneObject[] templates)
    {
        if (templates.Length > 0)
            SpawnRegularEnemy(ai, mission, Pick(templates));
        if (ai.gorilla is { } gorilla)
            SpawnBrute(ai, mission, gorilla, hammer: false);
        if (ai.hammer is { } hammer)
            SpawnBrute(ai, mission, hammer, hammer: true);
    }

    private int EnemyCap(GameManager? mission, int mode) =>
        MissionEnemyCap.For(mode, Store.GetInt(StoreKeys.CurrentLevel), maxEnemies, mission?.levelStatsRef?.totalKills ?? 0);

    // Game time since the previous pass, so the timers keep their pace whatever the frame rate.
    private float SinceLastPass()
    {
        var now = Time.Time;
        var elapsed = float.IsNaN(_lastPass) ? PassPeriod : now - _lastPass;
        _lastPass = now;
        return elapsed;
    }

    /// <summary>Runs a countdown down by <paramref name="elapsed"/>; true (and the countdown restarted) once it has run out.</summary>
    private bool Countdown(ref float timer, float elapsed)
    {
        if (timer > 0f)
        {
            timer = Math.Max(0f, timer - elapsed);
            return false;
        }
        timer = InstantiateTime;
        return true;
    }

    private static AIContoller? LiveController => AIContoller.manager is { IsActiveAndEnabled: true } live ? live : null;

    private static void HoldGate() => LiveController?.HoldGate(AIContoller.SpawnPause);

    private SceneObject Pick(SceneObject[] templates) => templates[Random.Range(0, templates.Length)];

    /// <summary>A point for a spawn of this kind near the spawner, or false when none is usable this pass.</summary>
    private bool TryPoint(SpawnRule rule, out Vector3 point)
    {
        point = default;
        var drawn = Transform.Position + (Random.InsideUnitSphere() * rule.Radius);
        if (_surface is null || !_surface.SamplePosition(drawn, SpawnRule.SurfaceReach, out point))
            return false;
        if (!rule.WithinPlayerRange(DistanceToPlayer(point)))
            return false;
        Scene.OverlapSphere(point, rule.Clearance, _found);
        foreach (var collider in _found)
        {
            if (rule.BlockedBy(collider.Object.Tag, MathF.Sqrt(collider.Bounds.DistanceSquaredTo(point))))
                return false;
        }
        return true;
    }

    private static float DistanceToPlayer(Vector3 point) =>
        GameManager.instance.Exists() && GameManager.instance.activePlayer is { } player
            ? Vector3.Distance(point, player.Transform.Position)
            : float.PositiveInfinity;

    private static void Enlist(SceneObject spawned)
    {
        if (Enemy_Spawner_Custom.instance is not { } list)
            return;
        list.AddEnemyToList(spawned);
        list.ChangeParent(spawned);
    }
}
