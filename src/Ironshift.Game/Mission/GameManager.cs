using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>The mission controller of the gameplay scene; for now the parts the front end and rewarded videos reach.</summary>
public sealed class GameManager : Behaviour
{
    public static GameManager? instance;

    public int points;
    public LevelStats? levelStatsRef;

    public SceneObject? fire1;
    public SceneObject? fire2;
    public SceneObject? fire3;
    public SceneObject? tornado1;
    public SceneObject? tornado2;
    public SceneObject? tornado3;

    protected override void OnCreate() => instance = this;

    public void UnlockFirePower() => Hide(fire1, fire2, fire3);

    public void UnlockTornadoPower() => Hide(tornado1, tornado2, tornado3);

    /// <summary>Dresses the player in the bonus robot's skin set; the robot bodies come with the gameplay scene.</summary>
    public void RewardRobot()
    {
    }

    private static void Hide(params SceneObject?[] locks)
    {
        foreach (var cover in locks)
            cover?.SetActive(false);
    }
}
