using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.World.Hazards;

/// <summary>
/// The strike marker's payload: once shown it calls in a missile after a few seconds, and the missile's impact
/// hurts a player still inside the marked zone, once per showing.
/// </summary>
public sealed class AirStrike : Behaviour
{
    public const float MissileDelay = 3f;
    public const float Radius = 10f;
    public const float Damage = 50f;

    private static readonly HostStatic<AirStrike> _instance = new(releasedWithObject: true);

    public static AirStrike? instance { get => _instance.Value; set => _instance.Value = value; }

    public LayerMask mask = LayerMask.Of(PhysicsLayers.Player);
    public SceneObject? missile;
    public Transform? missileSpawner;
    public bool dead;

    private SceneObject? Visual => Object.ChildCount > 0 ? Object.GetChild(0) : null;

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            Remove(Object);
            return;
        }
        instance = this;
    }

    protected override void OnEnable()
    {
        dead = false;
        Visual?.SetActive(true);
        Schedule(nameof(SpawnMissile), MissileDelay);
    }

    protected override void OnDisable()
    {
        CancelSchedules();
        Visual?.SetActive(false);
    }

    public void SpawnMissile()
    {
        if (GameManager.instance is { gameOver: true } || missile is null || missileSpawner is null)
            return;
        Spawn(missile, missileSpawner.Position, missileSpawner.Rotation);
        Visual?.SetActive(false);
    }

    /// <summary>The impact's damage test, centred on the marker: any player body in the zone takes the hit, once.</summary>
    public void DetectPlayerInRange()
    {
        if (dead)
            return;
        if (!Scene.OverlapSphere(Transform.Position, Radius, mask).Any(static c => c.Object.CompareTag(Tags.Player)))
            return;
        dead = true;
        GameManager.instance?.ReducePlayerHealth(Damage);
        CancelSchedules();
    }
}
