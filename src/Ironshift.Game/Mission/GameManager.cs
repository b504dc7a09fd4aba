using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>The mission controller of the gameplay scene; for now only the power locks that rewarded videos lift.</summary>
public sealed class GameManager : Behaviour
{
    public static GameManager? instance;

    public SceneObject? fire1;
    public SceneObject? fire2;
    public SceneObject? fire3;
    public SceneObject? tornado1;
    public SceneObject? tornado2;
    public SceneObject? tornado3;

    protected override void OnCreate() => instance = this;

    public void UnlockFirePower() => Hide(fire1, fire2, fire3);

    public void UnlockTornadoPower() => Hide(tornado1, tornado2, tornado3);

    private static void Hide(params SceneObject?[] locks)
    {
        foreach (var cover in locks)
            cover?.SetActive(false);
    }
}
