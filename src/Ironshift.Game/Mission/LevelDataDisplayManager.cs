using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>A HUD panel that belongs to one mode: objectives to the career, waves to the zombie mode, points to mines and missiles.</summary>
public sealed class LevelDataDisplayManager : Behaviour
{
    public bool isTargetBase;
    public bool pointBase;
    public bool isWaves;

    protected override void OnStart()
    {
        var mode = GameManager.Mode;
        if ((isTargetBase && mode != 1) || (isWaves && mode != 5) || (pointBase && mode != 4))
            Object.SetActive(false);
    }
}
