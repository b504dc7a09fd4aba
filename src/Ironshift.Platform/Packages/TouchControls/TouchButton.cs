using Ironshift.Platform.Core;
using Ironshift.Platform.Input;

namespace Ironshift.Platform.Packages.TouchControls;

/// <summary>An on-screen button that holds a key down while pressed, so the game reads it like the keyboard (a HUD jump button is Space).</summary>
public sealed class TouchButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private Key _held;

    /// <summary>The key it presses, unless <see cref="Action"/> is set.</summary>
    public Key Key { get; set; } = Key.Space;

    /// <summary>A control whose bound key it presses, following the player's rebinding.</summary>
    public GameAction? Action { get; set; }

    public bool IsHeld => _held != Key.None;

    public void OnPointerDown(PointerEvent pointer)
    {
        Lift();
        _held = Action is { } action ? Input.Bindings.KeyFor(action) : Key;
        if (_held != Key.None)
            Input.ReportKey(_held, down: true);
    }

    public void OnPointerUp(PointerEvent pointer) => Lift();

    protected internal override void OnDisable() => Lift();

    private void Lift()
    {
        if (_held == Key.None)
            return;
        Input.ReportKey(_held, down: false);
        _held = Key.None;
    }
}
