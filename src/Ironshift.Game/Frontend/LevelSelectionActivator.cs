using Ironshift.Platform.Core;

namespace Ironshift.Game.Frontend;

/// <summary>Shows the level panel of the chosen mode on the level-list screen.</summary>
public sealed class LevelSelectionActivator : Behaviour
{
    public List<SceneObject> levelSelection = [];

    protected override void OnStart()
    {
        int? shown = (LevelSelectionScript.instance?.modeNumber ?? 1) switch
        {
            1 => 0,
            3 => 1,
            4 => 2,
            5 => 3,
            _ => null,
        };
        for (var i = 0; i < levelSelection.Count; i++)
            levelSelection[i].SetActive(i == shown);
    }
}
