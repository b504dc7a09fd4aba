/*
 * Runs once at start: it maps the mode in MissionChoices to a panel index and activates the panel
 * at that index; an unlisted mode gives null, which equals no index, so all panels are hidden.
 */
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Frontend;

/// <summary>Shows the level panel of the chosen mode on the level-list screen.</summary>
public sealed class LevelSelectionActivator : Behaviour
{
    public List<SceneObject> levelSelection = [];

    protected override void OnStart()
    {
        int? shown = MissionChoices.Mode switch
        {
            Modes.Career => 0,
            Modes.ThirdPerson => 1,
            Modes.MinesAndMissiles => 2,
            Modes.Zombie => 3,
            _ => null,
        };
        for (var i = 0; i < levelSelection.Count; i++)
            levelSelection[i].SetActive(i == shown);
    }
}
