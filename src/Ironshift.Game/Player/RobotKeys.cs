using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Player;

/// <summary>
/// The robot's keys and pad buttons: a power key presses its HUD button (so a locked power says when it opens),
/// and the move keys start the energy ball (held), the flame, the stomp and the kick. They act only while the
/// robot's controls are on screen and the game runs.
/// </summary>
public sealed class RobotKeys : Behaviour
{
    private static readonly GameAction[] _powers = [GameAction.Power1, GameAction.Power2, GameAction.Power3, GameAction.Power4, GameAction.Power5, GameAction.Power6];

    /// <summary>Power i + 1's HUD button.</summary>
    public Button[] powerButtons = [];

    /// <summary>The lock over power i + 1's button, where it has one.</summary>
    [Optional("the first powers are never locked")]
    public SceneObject?[] powerLocks = [];

    /// <summary>What has to be on screen for the keys to act (the power buttons).</summary>
    public SceneObject[] shownWith = [];

    private bool _ballHeld;

    protected override void OnUpdate()
    {
        var ready = Time.TimeScale > 0f && shownWith.All(o => o.ActiveInHierarchy);
        var moves = ready ? Robot() : null;
        if (_ballHeld && (moves is null || Input.WasReleased(GameAction.Ball) || !Input.IsHeld(GameAction.Ball)))
            LetGoOfBall(moves);
        if (!ready)
            return;
        for (var i = 0; i < _powers.Length && i < powerButtons.Length; i++)
        {
            if (Input.WasPressed(_powers[i]))
                Press(i);
        }
        if (moves is null)
            return;
        if (Input.WasPressed(GameAction.Ball))
        {
            _ballHeld = true;
            moves.BtnMagicBall(true);
        }
        if (Input.WasPressed(GameAction.Flame))
            moves.Flame();
        if (Input.WasPressed(GameAction.Stomp))
            moves.StompAnim();
        if (Input.WasPressed(GameAction.Kick))
            moves.KickAnim();
    }

    protected override void OnDisable() => LetGoOfBall(Robot());

    private void Press(int index)
    {
        if (index < powerLocks.Length && powerLocks[index] is { ActiveInHierarchy: true } cover)
        {
            cover.GetComponent<Button>()?.OnClick?.Invoke();
            return;
        }
        var button = powerButtons[index];
        if (button.Exists() && button.Interactable && button.Object.ActiveInHierarchy)
            button.OnClick?.Invoke();
    }

    private void LetGoOfBall(RobotPlayerCustomController? moves)
    {
        if (!_ballHeld)
            return;
        _ballHeld = false;
        moves?.BtnMagicBall(false);
    }

    private static RobotPlayerCustomController? Robot() =>
        GameManager.instance?.activePlayer?.GetComponent<RobotPlayerCustomController>() is { IsActiveAndEnabled: true } robot ? robot : null;
}
