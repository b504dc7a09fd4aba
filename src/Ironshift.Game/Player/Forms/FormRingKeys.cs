using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Player.Forms;

/// <summary>
/// The form ring on keys and pad, read while the robot's canvas is up: transform opens the ring and closes it again;
/// while it is out, the power keys pick its first six forms and jump the seventh, the flying robot leaping off. A
/// locked form answers with its message.
/// </summary>
public sealed class FormRingKeys : Behaviour
{
    private static readonly GameAction[] _slotKeys = [GameAction.Power1, GameAction.Power2, GameAction.Power3, GameAction.Power4, GameAction.Power5, GameAction.Power6, GameAction.Jump];

    public Button? transformButton;

    /// <summary>The ring's form buttons in order.</summary>
    public Button[] slots = [];

    /// <summary>The lock over slot i, where it has one.</summary>
    [Optional("most forms are never locked")]
    public SceneObject?[] locks = [];

    // The press that brought this canvas up belongs to the canvas it came from.
    private long _shownOnFrame = -1;

    protected override void OnEnable() => _shownOnFrame = Time.FrameCount;

    protected override void OnUpdate()
    {
        if (Time.TimeScale <= 0f || Time.FrameCount == _shownOnFrame || GameManager.instance is not { } mission)
            return;
        if (!mission.ButtonRingOpen)
        {
            if (Input.WasPressed(GameAction.Transform) && transformButton is { Interactable: true } button && button.Object.ActiveInHierarchy)
                button.OnClick?.Invoke();
            return;
        }
        if (Input.WasPressed(GameAction.Transform))
        {
            mission.HideButtonRing();
            return;
        }
        for (var i = 0; i < _slotKeys.Length && i < slots.Length; i++)
        {
            if (Input.WasPressed(_slotKeys[i]))
            {
                Press(i);
                return;
            }
        }
    }

    private void Press(int slot)
    {
        var cover = slot < locks.Length ? locks[slot] : null;
        if (cover is { ActiveInHierarchy: true } && cover.GetComponent<Button>() is { } explain)
            explain.OnClick?.Invoke();
        else
            slots[slot].OnClick?.Invoke();
    }
}
