using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.World.Flying;

/// <summary>Wakes a random share of the flyers placed in the scene: all three groups in the ground modes, the bomb group in last robot standing.</summary>
public sealed class FlyingEnemyEnabler : Behaviour
{
    private static readonly HostStatic<FlyingEnemyEnabler> _instance = new(releasedWithObject: true);

    public static FlyingEnemyEnabler? instance { get => _instance.Value; set => _instance.Value = value; }

    public SceneObject? bombEnemies;

    public SceneObject? midEnemies;

    public SceneObject? edgeEnemies;

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            Remove(Object);
            return;
        }
        instance = this;
    }

    public void EnableEnemies()
    {
        switch (MissionChoices.Mode)
        {
            case Modes.LastRobotStanding:
                Wake(bombEnemies);
                break;
            case Modes.Zombie:
                break;
            default:
                Wake(bombEnemies);
                Wake(midEnemies);
                Wake(edgeEnemies);
                break;
        }
    }

    // The count is drawn below the group's size, so a group of one never wakes its flyer.
    private void Wake(SceneObject? group)
    {
        if (group is null)
            return;
        group.SetActive(true);
        var count = Random.Range(0, group.ChildCount);
        for (var i = 0; i < count; i++)
            group.GetChild(i).SetActive(true);
    }
}
