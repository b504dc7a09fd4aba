using Ironshift.Game.Progress;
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
        var panels = GameManager.Rules.Panels;
        if ((isTargetBase && !panels.HasFlag(HudPanels.Targets)) || (isWaves && !panels.HasFlag(HudPanels.Waves)) || (pointBase && !panels.HasFlag(HudPanels.Points)))
            Object.SetActive(false);
    }
}
