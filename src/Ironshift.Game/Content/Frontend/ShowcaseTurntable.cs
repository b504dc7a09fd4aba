using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>Turns the showcase slowly; dragging with the mouse (off the buttons) or the right stick turns it by hand.</summary>
public sealed class ShowcaseTurntable : Behaviour
{
    /// <summary>Degrees per second while nobody is turning it.</summary>
    public float speed = 24f;

    /// <summary>Degrees per pixel of mouse drag.</summary>
    public float dragDegreesPerPixel = 0.4f;

    /// <summary>Pixels a press may move and still count as a touch rather than a turn.</summary>
    public float tapSlop = 6f;

    /// <summary>Called when the stage is touched (pressed and let go without turning it).</summary>
    [Optional("a stage nobody listens to")]
    public Action? onTap;

    private bool _dragging;
    private float _dragged;

    protected override void OnUpdate()
    {
        var turn = speed * Time.UnscaledDeltaTime;
        if (Input.WasPressed(Key.MouseLeft))
            (_dragging, _dragged) = (!UiEvents.Of(Host).IsPointerOverUi(Input.PointerPosition), 0f);
        if (_dragging && Input.WasReleased(Key.MouseLeft) && _dragged <= tapSlop)
            onTap?.Invoke();
        if (!Input.IsHeld(Key.MouseLeft))
            _dragging = false;
        if (_dragging)
        {
            _dragged += MathF.Abs(Input.MouseDelta.X) + MathF.Abs(Input.MouseDelta.Y);
            turn = -Input.MouseDelta.X * dragDegreesPerPixel;
        }
        var stick = Input.GetGamepadAxis(GamepadAxis.RightX);
        if (MathF.Abs(stick) > InputState.StickDeadZone)
            turn = -stick * 180f * Time.UnscaledDeltaTime;
        Transform.Rotate(Vector3.UnitY, turn);
    }
}
