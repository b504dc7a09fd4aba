using System.Numerics;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.World.Hazards;

/// <summary>Chooses where this mission's bomb goes: never where the last mission's went, which the save remembers.</summary>
public sealed class BombSpawnner : Behaviour
{
    /// <summary>No point drawn: the scene placed no spawn points.</summary>
    public const int NoPoint = -1;

    public Transform[] spawnPoints = [];
    public SceneObject? bombTemplate;

    [Optional("a bomb may be planted without a show")]
    public SceneObject? bombPlantingAnim;

    [Optional("the planting show spawned by ShowBombPlantAnim")]
    public SceneObject? animGo;

    public int randomPos = NoPoint;

    // Drawn from the points other than the last, so one point is simply reused and none is never drawn at all.
    protected override void OnEnable()
    {
        if (spawnPoints.Length == 0)
        {
            randomPos = NoPoint;
            Log.Warning("BombSpawnner has no spawn points; no bomb is planted.");
            return;
        }
        var last = StoredPoint();
        randomPos = spawnPoints.Length == 1 ? 0 : Random.Range(0, spawnPoints.Length - 1);
        if (spawnPoints.Length > 1 && randomPos >= last)
            randomPos++;
        Store.SetInt(StoreKeys.LastBombPos, randomPos);
    }

    public void SpawnBomb()
    {
        if (bombTemplate is null || !HasPoint(randomPos))
            return;
        Spawn(bombTemplate, spawnPoints[randomPos].Position, bombTemplate.Transform.Rotation);
    }

    public void ShowBombPlantAnim()
    {
        if (bombPlantingAnim is null || spawnPoints.Length == 0)
            return;
        animGo = Spawn(bombPlantingAnim, spawnPoints[StoredPoint()].Position, Quaternion.Identity);
    }

    // A save from a scene with more points may name one past the end of this list.
    private int StoredPoint() => Math.Clamp(Store.GetInt(StoreKeys.LastBombPos), 0, Math.Max(0, spawnPoints.Length - 1));

    private bool HasPoint(int index) => index >= 0 && index < spawnPoints.Length && spawnPoints[index].Exists();
}
