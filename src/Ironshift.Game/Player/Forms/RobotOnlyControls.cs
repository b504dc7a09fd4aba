using Ironshift.Game.Mission;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Player.Forms;

/// <summary>Keeps the robot's power buttons off screen while a vehicle form is driven or flown, and while the form ring is out.</summary>
public sealed class RobotOnlyControls : Behaviour
{
    public SceneObject[] powerButtons = [];

    private bool _hidden;

    protected override void OnLateUpdate()
    {
        var away = GameManager.instance is { } mission && (mission.IsInVehicleForm || mission.ButtonRingOpen);
        if (!away && !_hidden)
            return;
        _hidden = away;
        foreach (var button in powerButtons)
            button.SetActive(!away);
    }
}
