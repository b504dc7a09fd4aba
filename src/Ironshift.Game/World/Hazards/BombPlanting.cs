using Ironshift.Game.Mission;
using Ironshift.Platform.Core;

namespace Ironshift.Game.World.Hazards;

/// <summary>The scene's planting: once the mines are let loose, the show plays at the chosen point and the bomb is left there.</summary>
public sealed class BombPlanting : Behaviour
{
    public const float PlantSeconds = 2.5f;

    public BombSpawnner? spawner;

    protected override void OnStart() => StartSequence(Plant());

    private IEnumerator<Wait> Plant()
    {
        yield return Wait.Until(static () => GameManager.instance is { spawnMines: true });
        if (spawner is null)
            yield break;
        spawner.ShowBombPlantAnim();
        yield return Wait.Seconds(PlantSeconds);
        spawner.SpawnBomb();
        Remove(spawner.animGo);
    }
}
