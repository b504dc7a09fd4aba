using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>
/// Keyboard and gamepad on a menu screen, beside the UI's own Tab / Up / Down / Enter: Left and Right move the
/// selection (or nudge a selected slider), the d-pad and stick move it, A presses, B and Escape close the top
/// open dialog or go back. While a dialog is open the selection stays inside it.
/// </summary>
public sealed class MenuInput : Behaviour
{
    private const float SliderStep = 0.05f;

    private readonly List<(SceneObject Panel, Action Close)> _dialogs = [];
    private float _stickHeld;
    private long _enabledFrame = -1;
    private SettingsMenu? _settings;

    /// <summary>Runs on back when no dialog is open (null: back does nothing there).</summary>
    public Action? onBack;

    /// <summary>A control whose key and button also go back (the pause control on the pause screen).</summary>
    public GameAction? backAction;

    /// <summary>Where the selection moves when no dialog is open (null: every control on screen).</summary>
    [Optional("a menu screen moves over all its controls")]
    public SceneObject? scope;

    /// <summary>A panel that back closes while it is open; later ones are on top.</summary>
    public void AddDialog(SceneObject panel, Action close) => _dialogs.Add((panel, close));

    /// <summary>The open dialog on top, if any.</summary>
    public SceneObject? TopDialog => _dialogs.LastOrDefault(d => d.Panel.ActiveInHierarchy).Panel;

    public void Back()
    {
        for (var i = _dialogs.Count - 1; i >= 0; i--)
        {
            if (_dialogs[i].Panel.ActiveInHierarchy)
            {
                _dialogs[i].Close();
                return;
            }
        }
        onBack?.Invoke();
    }

    protected override void OnStart() => _settings = Scene.FindComponent<SettingsMenu>(includeInactive: true);

    // The key that opened a menu built on a dialog must not close it again in the same frame.
    protected override void OnEnable() => _enabledFrame = Time.FrameCount;

    // After the frame callbacks, so the UI's own keys have had their turn this frame.
    protected override void OnLateUpdate()
    {
        var events = UiEvents.Of(Host);
        // A dialog that opened over the selected control takes the selection away from it.
        if (TopDialog is { } dialog && events.Selected is { } picked && !IsUnder(picked.Object, dialog))
            events.Select(null);
        if (events.Focused is not null || _settings is { HoldsKeys: true })
            return;
        if (BackPressed())
        {
            if (Time.FrameCount != _enabledFrame)
                Back();
            return;
        }
        if (Input.WasPressed(GamepadButton.FaceDown) && events.Selected is Button button)
        {
            button.OnPointerClick();
            return;
        }
        var step = Step(events);
        if (step == 0)
            return;
        if (events.Selected is Slider slider && Horizontal() != 0)
        {
            slider.NormalizedValue += SliderStep * step;
            return;
        }
        Move(events, step);
    }

    private bool BackPressed() =>
        Input.WasPressed(Key.Escape) || Input.WasPressed(GamepadButton.FaceRight) || (backAction is { } action && Input.WasPressed(action));

    private int Step(UiEvents events)
    {
        var horizontal = Horizontal();
        if (horizontal != 0)
            return horizontal;
        if (Input.WasPressed(GamepadButton.DpadDown))
            return 1;
        if (Input.WasPressed(GamepadButton.DpadUp))
            return -1;
        if (events.Selected is null && (Input.WasPressed(Key.Down) || Input.WasPressed(Key.Up)))
            return Input.WasPressed(Key.Down) ? 1 : -1;
        return StickStep();
    }

    private int Horizontal()
    {
        if (Input.WasPressed(Key.Right) || Input.WasPressed(GamepadButton.DpadRight))
            return 1;
        if (Input.WasPressed(Key.Left) || Input.WasPressed(GamepadButton.DpadLeft))
            return -1;
        return 0;
    }

    // The stick steps once when pushed, then repeats while it is held.
    private int StickStep()
    {
        var y = Input.GetGamepadAxis(GamepadAxis.LeftY);
        if (MathF.Abs(y) < 0.5f)
        {
            _stickHeld = 0f;
            return 0;
        }
        var first = _stickHeld == 0f;
        _stickHeld += Time.UnscaledDeltaTime;
        if (!first && _stickHeld < 0.35f)
            return 0;
        if (!first)
            _stickHeld = 0.2f;
        return y > 0f ? -1 : 1;
    }

    private void Move(UiEvents events, int step)
    {
        var top = TopDialog ?? scope;
        var order = UiLayout.Snapshot(Host)
            .Where(n => top is null || IsUnder(n.Object, top))
            .SelectMany(n => n.Object.GetComponents<Selectable>())
            .Where(s => s.IsInteractableInHierarchy)
            .ToList();
        if (order.Count == 0)
            return;
        var at = events.Selected is { } current ? order.IndexOf(current) : -1;
        events.Select(order[at < 0 ? (step > 0 ? 0 : order.Count - 1) : (at + step + order.Count) % order.Count]);
    }

    private static bool IsUnder(SceneObject target, SceneObject ancestor)
    {
        for (var current = target; current is not null; current = current.Parent)
        {
            if (current == ancestor)
                return true;
        }
        return false;
    }
}
