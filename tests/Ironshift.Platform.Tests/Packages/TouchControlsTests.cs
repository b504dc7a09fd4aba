/*
 * Drives an on-screen joystick and button with the fixture's pointer gestures, then reads the axes
 * and keys that a game would read. The host is stepped after a gesture so that the controls can
 * take it in before anything is asserted. Reported touches are separate from those gestures, and
 * it is they that make the joystick appear.
 */
using System.Numerics;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.TouchControls;
using Ironshift.Platform.Tests.UI;

namespace Ironshift.Platform.Tests.Packages;

public sealed class TouchControlsTests : UiFixture
{
    [Fact]
    public void Dragging_the_stick_drives_the_move_axes_and_letting_go_centres_them()
    {
        var stick = TouchControlsBuilder.Joystick(Canvas, "joystick", size: 200, margin: 40);
        Host.Step();
        var centre = RectOf(stick.Object).Center;
        // The stick stays hidden until a touch has been reported, so a brief one away from it
        // comes first. Without it the press below would meet a hidden control.
        Host.Input.ReportTouch(1, new Vector2(5, 5), down: true);
        Host.Step();
        Host.Input.ReportTouch(1, new Vector2(5, 5), down: false);
        Host.Step();

        PressAt(centre + new Vector2(50, 0));
        // The drag ends far outside the 200-wide stick, so the axis must stop at 1. Up the screen
        // is negative y, yet it reads as positive Vertical.
        DragTo(centre + new Vector2(0, -300));
        Host.Step();
        Assert.Equal(0f, Host.Input.GetAxis(Axes.Horizontal), 3);
        Assert.Equal(1f, Host.Input.GetAxis(Axes.Vertical), 3);

        Release();
        Host.Step();
        Assert.Equal(0f, Host.Input.GetAxis(Axes.Vertical));
        Assert.Equal(Vector2.Zero, stick.Knob!.AnchoredPosition);
    }

    [Fact]
    public void The_stick_shows_only_after_a_real_touch_and_hides_while_the_keyboard_drives()
    {
        var stick = TouchControlsBuilder.Joystick(Canvas, "joystick");
        Host.Step();
        Assert.False(stick.IsShown);
        // A pointer press without a reported touch, as from a mouse, must not reveal the stick.
        PressAt(new Vector2(600, 300));
        Host.Step();
        Release();
        Host.Step();
        Assert.False(stick.IsShown);
        Host.Input.ReportTouch(1, new Vector2(5, 5), down: true);
        Host.Step(2);
        Assert.True(stick.IsShown);
        Host.Input.ReportTouch(1, new Vector2(5, 5), down: false);

        Host.Press(Key.W);
        Host.Step(2);
        Assert.False(stick.IsShown);
        // Hiding must also stop the stick from catching the pointer, not just from being drawn.
        Assert.False(Events.IsPointerOverUi(RectOf(stick.Object).Center));

        Host.Input.ReportTouch(1, new Vector2(5, 5), down: true);
        Host.Step(2);
        Assert.True(stick.IsShown);
    }

    [Fact]
    public void A_touch_button_holds_its_key_so_the_game_reads_a_jump()
    {
        TouchControlsBuilder.Button(Canvas, "jumpButton", "Jump", 1100, 500, 120, Key.Space);
        Host.Step();

        PressAt(new Vector2(1150, 550));
        Host.Step();
        // Read as an action here and as a key below: the button only holds Space, and the bindings
        // turn that into a jump.
        Assert.True(Host.Input.IsHeld(GameAction.Jump));

        Release();
        Host.Step();
        Assert.False(Host.Input.IsHeld(Key.Space));
    }
}
