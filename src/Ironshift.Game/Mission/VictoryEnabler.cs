using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>Shows the victory model of the robot the player chose when its ending cutscene comes on.</summary>
public sealed class VictoryEnabler : Behaviour
{
    public SceneObject[] victoryCharacters = [];

    protected override void OnEnable()
    {
        var chosen = GameManager.SelectedRobot;
        if (chosen < 0 || chosen >= victoryCharacters.Length)
        {
            Log.Warning($"No victory model for robot {chosen}; the ending shows none.");
            return;
        }
        victoryCharacters[chosen]?.SetActive(true);
    }
}
