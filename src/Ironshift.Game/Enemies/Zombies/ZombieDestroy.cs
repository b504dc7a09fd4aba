using System.Numerics;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Enemies.Zombies;

/// <summary>Clears a zombie that has fallen far behind and that no camera sees, making room for a fresh one nearer.</summary>
public sealed class ZombieDestroy : Behaviour
{
    public float clearDistance = 75f;
    public SceneObject? myRoot;
    public MeshRenderer? myBody;
    public float dist;

    private ZombieAI? _zombie;

    protected override void OnCreate() => _zombie = (myRoot ?? Object).GetComponent<ZombieAI>() ?? GetComponentOnOrAbove<ZombieAI>();

    protected override void OnUpdate()
    {
        if (!GameManager.instance.Exists() || GameManager.instance.activePlayer is not { IsRemoved: false } form)
            return;
        // A dead zombie has left the counts already and goes on its own.
        if (_zombie is { Death: true })
            return;
        dist = Vector3.Distance(Transform.Position, form.Transform.Position);
        if (dist <= clearDistance || (myBody is not null && myBody.IsVisible))
            return;
        _zombie?.LeaveEnemyCount(spawnedToo: true);
        Remove(myRoot ?? Object);
        ReplaceInFirstWave(GameManager.instance);
    }

    // The first wave's gate shuts once the wave is out; a zombie cleared before it is killed would leave the wave
    // one short for good, so the spawner is let out to send its replacement.
    private static void ReplaceInFirstWave(GameManager mission)
    {
        var waveOneShort = mission.totalEnemiesSpawned < mission.zombieWave1 && mission.enemyCounter < mission.zombieWave1;
        if (GameManager.Rules.ZombieWaves && waveOneShort && !mission.spawnEnemies && !mission.gameOver && !mission.gameComplete)
            mission.spawnEnemies = true;
    }
}
