using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Game.World.Population;

/// <summary>The enemies the city spawner let out, kept under one scene object; entries go empty as enemies are removed.</summary>
public sealed class Enemy_Spawner_Custom : Behaviour
{
    private static readonly HostStatic<Enemy_Spawner_Custom> _instance = new(releasedWithObject: true);

    public static Enemy_Spawner_Custom? instance { get => _instance.Value; set => _instance.Value = value; }

    public SceneObject? objective_obj;

    [Optional("filled as enemies are spawned")]
    public List<SceneObject?> NewEnemies = [];

    protected override void OnCreate() => instance = this;

    public void AddEnemyToList(SceneObject enemy) => NewEnemies.Add(enemy);

    public void ChangeParent(SceneObject enemy)
    {
        if (objective_obj is not null)
            enemy.SetParent(objective_obj);
    }

    /// <summary>Every listed enemy still about lets go of its target: the player just left the body it chased.</summary>
    public void UnHoking()
    {
        NewEnemies.RemoveAll(static e => !e.Exists());
        foreach (var enemy in NewEnemies)
            enemy!.GetComponent<CharacterAI>()?.DropTarget();
    }
}
