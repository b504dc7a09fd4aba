using Ironshift.Game.Mission;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Player.Forms;

/// <summary>
/// Keeps the robot's power buttons (and the hint pointing at them) off screen while a vehicle form is driven or
/// flown, and while the form ring is out; back on foot, what was showing shows again.
/// </summary>
public sealed class RobotOnlyControls : Behaviour
{
    public SceneObject[] powerButtons = [];

    private readonly List<SceneObject> _putAway = [];
    private bool _away;

    protected override void OnLateUpdate()
    {
        var away = GameManager.instance is { } mission && (mission.IsInVehicleForm || mission.ButtonRingOpen);
        if (away)
        {
            foreach (var button in powerButtons.Where(b => b.ActiveSelf))
            {
                _putAway.Add(button);
                button.SetActive(false);
            }
        }
        else if (_away)
        {
            foreach (var button in _putAway)
                button.SetActive(true);
            _putAway.Clear();
        }
        _away = away;
    }
}
