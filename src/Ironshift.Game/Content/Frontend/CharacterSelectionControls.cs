using Ironshift.Game.Frontend;
using Ironshift.Game.Presentation.Cutscenes;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>
/// Keyboard and gamepad on the robot-selection screen: left and right browse, Enter or A continues (or buys a
/// locked robot), Escape or B closes the open panel or goes back to the menu; G or the left stick's press makes the
/// shown robot stomp (as touching it does) and H or Y plays its greeting.
/// </summary>
public sealed class CharacterSelectionControls : Behaviour
{
    public CharacterSelection? selection;

    public PlayAnimationOnCS? showcase;

    protected override void OnUpdate()
    {
        if (selection is null || selection.loadingScreen is { ActiveInHierarchy: true })
            return;
        var back = Input.WasPressed(Key.Escape) || Input.WasPressed(GamepadButton.FaceRight);
        // Enter on a button picked with Tab is that button's click, handled by the UI.
        var accept = (UiEvents.Of(Host).Selected is null && Input.WasPressed(Key.Enter)) || Input.WasPressed(Key.Space) || Input.WasPressed(GamepadButton.FaceDown);
        if (Open(selection.congratsPanel) is { } congrats)
        {
            if (back || accept)
                congrats.SetActive(false);
            return;
        }
        if (Open(selection.notEnoughCoins) is not null)
        {
            if (back || accept)
                selection.off_obj();
            return;
        }
        if (Open(selection.confirmPanel) is not null)
        {
            if (accept)
                selection.ConfirmPurchase();
            else if (back)
                selection.CancelPurchase();
            return;
        }

        if (Input.WasPressed(Key.Left) || Input.WasPressed(Key.A) || Input.WasPressed(GamepadButton.DpadLeft) || Input.WasPressed(GamepadButton.LeftShoulder))
            selection.Previous();
        else if (Input.WasPressed(Key.Right) || Input.WasPressed(Key.D) || Input.WasPressed(GamepadButton.DpadRight) || Input.WasPressed(GamepadButton.RightShoulder))
            selection.Next();
        else if (Input.WasPressed(Key.G) || Input.WasPressed(GamepadButton.LeftStick))
            showcase?.OnScreenTouch();
        else if (Input.WasPressed(Key.H) || Input.WasPressed(GamepadButton.FaceUp))
            showcase?.PlayVO();
        else if (accept && selection.ShownRobotOwned)
            selection.OnStart();
        else if (accept)
            selection.BuyRobot();
        else if (back)
            selection.OnBack();
    }

    private static SceneObject? Open(SceneObject? panel) => panel is { ActiveInHierarchy: true } ? panel : null;
}
