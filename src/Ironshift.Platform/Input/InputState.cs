using System.Numerics;
using System.Text;

namespace Ironshift.Platform.Input;

/// <summary>
/// What the player is pressing this frame. Devices (or a test) report raw state; the host turns it into
/// held / pressed-this-frame / released-this-frame once per frame, so every reader in a frame agrees.
/// </summary>
public sealed class InputState
{
    /// <summary>Stick travel ignored around the centre.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>"Mouse X" per pixel of mouse travel at sensitivity 1.</summary>
    public const float MouseAxisPerPixel = 0.1f;

    /// <summary>"Mouse X" per frame with the right stick fully over, at sensitivity 1.</summary>
    public const float StickLookPerFrame = 2.5f;

    private readonly ButtonStates<Key> _keys = new();
    private readonly ButtonStates<GamepadButton> _pad = new();
    private readonly HashSet<GamepadButton> _triggers = [];
    private readonly HashSet<Key> _padDown = [];
    private readonly HashSet<Key> _padTapped = [];
    private readonly float[] _reportedPadAxes = new float[Enum.GetValues<GamepadAxis>().Length];
    private readonly float[] _padAxes = new float[Enum.GetValues<GamepadAxis>().Length];
    private readonly Dictionary<string, float> _reportedAxes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly TouchTracker _touches = new();
    private readonly StringBuilder _typed = new();
    private readonly List<TextEditKey> _reportedEdits = [];
    private readonly List<TextEditKey> _edits = [];
    private Vector2 _deltaSinceLastFrame;
    private float _wheelSinceLastFrame;
    private bool _cursorLocked;
    private bool _skipNextDelta;

    /// <summary>Reports a key (or mouse button) as down or up; takes effect at the start of the next frame.</summary>
    public void ReportKey(Key key, bool down) => _keys.Report(key, down);

    /// <summary>Reports an axis value (-1..1); it holds until reported again.</summary>
    public void ReportAxis(string axis, float value) => _reportedAxes[axis] = Math.Clamp(value, -1f, 1f);

    public void ReportGamepadButton(GamepadButton button, bool down) => _pad.Report(button, down);

    /// <summary>Reports a stick (-1..1, up and right positive) or trigger (0..1); it holds until reported again.</summary>
    public void ReportGamepadAxis(GamepadAxis axis, float value) =>
        _reportedPadAxes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    /// <summary>Adds mouse travel in window pixels since the last report.</summary>
    public void ReportMouseDelta(Vector2 delta)
    {
        if (float.IsFinite(delta.X) && float.IsFinite(delta.Y))
            _deltaSinceLastFrame += delta;
    }

    /// <summary>Adds wheel notches (positive: away from the player).</summary>
    public void ReportWheel(float notches)
    {
        if (float.IsFinite(notches))
            _wheelSinceLastFrame += notches;
    }

    /// <summary>Reports a real finger as down at a window position; it lasts until reported up.</summary>
    public void ReportTouch(int id, Vector2 position, bool down) => _touches.Report(id, position, down);

    /// <summary>Text typed since the last frame, for the focused text input.</summary>
    public void ReportText(string typed) => _typed.Append(typed);

    public void ReportTextEdit(TextEditKey edit) => _reportedEdits.Add(edit);

    /// <summary>The mouse pointer in window pixels.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Mouse travel this frame in window pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel notches this frame.</summary>
    public float ScrollWheel { get; private set; }

    public string TypedText { get; private set; } = "";

    public IReadOnlyList<TextEditKey> TextEdits => _edits;

    /// <summary>The touches of this frame; the free mouse with its left button down counts as touch 0.</summary>
    public IReadOnlyList<Touch> Touches => _touches.Current;

    public int TouchCount => _touches.Current.Count;

    /// <summary>Locked in play (hidden, the mouse looks around), free in menus and pause; the first travel after locking is ignored.</summary>
    public bool CursorLocked
    {
        get => _cursorLocked;
        set
        {
            if (value && !_cursorLocked)
                _skipNextDelta = true;
            _cursorLocked = value;
        }
    }

    /// <summary>Multiplies the look axes from mouse and right stick.</summary>
    public float MouseSensitivity { get; set; } = 1f;

    public InputBindings Bindings { get; set; } = new();

    public bool GamepadConnected { get; set; }

    /// <summary>What drove the game last: keyboard and mouse, gamepad or touch.</summary>
    public InputDevice LastDevice { get; private set; }

    public bool IsHeld(Key key) => _keys.IsHeld(key);

    public bool WasPressed(Key key) => _keys.WasPressed(key);

    public bool WasReleased(Key key) => _keys.WasReleased(key);

    /// <summary>True while the control's key or gamepad button is down.</summary>
    public bool IsHeld(GameAction action) => _keys.IsHeld(Bindings.KeyFor(action)) || _pad.IsHeld(Bindings.ButtonFor(action));

    public bool WasPressed(GameAction action) => _keys.WasPressed(Bindings.KeyFor(action)) || _pad.WasPressed(Bindings.ButtonFor(action));

    public bool WasReleased(GameAction action) => _keys.WasReleased(Bindings.KeyFor(action));

    public bool IsHeld(GamepadButton button) => _pad.IsHeld(button);

    public bool WasPressed(GamepadButton button) => _pad.WasPressed(button);

    public float GetGamepadAxis(GamepadAxis axis) => _padAxes[(int)axis];

    public bool AnyKeyHeld => _keys.Held.Count > 0;

    /// <summary>The named axis ("Horizontal", "Vertical", "Mouse X", "Mouse Y"), 0 when nothing drives it.</summary>
    public float GetAxis(string axis) => _axes.TryGetValue(axis, out var value) ? value : 0f;

    internal void BeginFrame()
    {
        LatchPointer();
        LatchGamepadAndKeys();
        LatchAxes();
        TypedText = _typed.ToString();
        _typed.Clear();
        _edits.Clear();
        _edits.AddRange(_reportedEdits);
        _reportedEdits.Clear();
    }

    private void LatchPointer()
    {
        MouseDelta = _skipNextDelta ? Vector2.Zero : _deltaSinceLastFrame;
        _skipNextDelta = false;
        _deltaSinceLastFrame = Vector2.Zero;
        ScrollWheel = _wheelSinceLastFrame;
        _wheelSinceLastFrame = 0f;
        var mouseAsTouch = !_cursorLocked && _keys.Reported.Contains(Key.MouseLeft);
        if (_touches.BeginFrame(mouseAsTouch, PointerPosition))
            LastDevice = InputDevice.Touch;
        if (_cursorLocked && MouseDelta != Vector2.Zero)
            LastDevice = InputDevice.KeyboardMouse;
    }

    private void LatchGamepadAndKeys()
    {
        var triggers = _triggers;
        triggers.Clear();
        if (_reportedPadAxes[(int)GamepadAxis.LeftTrigger] > 0.5f)
            triggers.Add(GamepadButton.LeftTrigger);
        if (_reportedPadAxes[(int)GamepadAxis.RightTrigger] > 0.5f)
            triggers.Add(GamepadButton.RightTrigger);
        KeysOf(_padDown, _pad.Reported, triggers);
        KeysOf(_padTapped, _pad.Tapped, triggers);
        if (_pad.Tapped.Count > 0 || triggers.Count > 0 || SticksMoved())
            LastDevice = InputDevice.Gamepad;
        if (KeyboardOrMouseTapped())
            LastDevice = InputDevice.KeyboardMouse;
        _pad.BeginFrame(triggers, triggers);
        _keys.BeginFrame(_padDown, _padTapped);
        for (var i = 0; i < _padAxes.Length; i++)
            _padAxes[i] = i < (int)GamepadAxis.LeftTrigger ? DeadZone(_reportedPadAxes[i]) : _reportedPadAxes[i];
    }

    private void LatchAxes()
    {
        _axes.Clear();
        foreach (var (axis, value) in _reportedAxes)
            _axes[axis] = value;
        AddAxis(Axes.Horizontal, ControlAxis(GameAction.MoveRight, Key.Right, GameAction.MoveLeft, Key.Left) + _padAxes[(int)GamepadAxis.LeftX], clamp: true);
        AddAxis(Axes.Vertical, ControlAxis(GameAction.MoveForward, Key.Up, GameAction.MoveBack, Key.Down) + _padAxes[(int)GamepadAxis.LeftY], clamp: true);
        var look = _cursorLocked ? MouseDelta * MouseAxisPerPixel : Vector2.Zero;
        var lookX = _padAxes[(int)GamepadAxis.RightX] + ControlAxis(GameAction.LookRight, Key.None, GameAction.LookLeft, Key.None);
        var lookY = _padAxes[(int)GamepadAxis.RightY] + ControlAxis(GameAction.LookUp, Key.None, GameAction.LookDown, Key.None);
        AddAxis(Axes.MouseX, (look.X + (lookX * StickLookPerFrame)) * MouseSensitivity, clamp: false);
        AddAxis(Axes.MouseY, (-look.Y + (lookY * StickLookPerFrame)) * MouseSensitivity, clamp: false);
    }

    private void AddAxis(string axis, float driven, bool clamp)
    {
        if (driven == 0f)
            return;
        var total = GetAxis(axis) + driven;
        _axes[axis] = clamp ? Math.Clamp(total, -1f, 1f) : total;
    }

    // A direction is held through its bound key or pad button, or through its arrow, which always moves.
    private float ControlAxis(GameAction positive, Key positiveArrow, GameAction negative, Key negativeArrow)
    {
        var value = 0f;
        if (IsHeld(positive) || _keys.IsHeld(positiveArrow))
            value += 1f;
        if (IsHeld(negative) || _keys.IsHeld(negativeArrow))
            value -= 1f;
        return value;
    }

    // Mouse buttons on a free pointer are clicks on the UI, which say nothing about the device being played with.
    private bool KeyboardOrMouseTapped()
    {
        foreach (var key in _keys.Tapped)
        {
            if (_cursorLocked || key is not (Key.MouseLeft or Key.MouseRight or Key.MouseMiddle))
                return true;
        }
        return false;
    }

    /// <summary>Fills <paramref name="keys"/> with the keys the buttons stand for, through the bindings.</summary>
    private void KeysOf(HashSet<Key> keys, IReadOnlySet<GamepadButton> buttons, HashSet<GamepadButton> triggers)
    {
        keys.Clear();
        foreach (var button in buttons)
            AddKeyOf(keys, button);
        foreach (var button in triggers)
            AddKeyOf(keys, button);
    }

    private void AddKeyOf(HashSet<Key> keys, GamepadButton button)
    {
        if (Bindings.ActionOf(button) is { } action && Bindings.KeyFor(action) is var key and not Key.None)
            keys.Add(key);
    }

    private bool SticksMoved()
    {
        for (var i = 0; i < (int)GamepadAxis.LeftTrigger; i++)
        {
            if (DeadZone(_reportedPadAxes[i]) != 0f)
                return true;
        }
        return false;
    }

    private static float DeadZone(float value)
    {
        var size = MathF.Abs(value);
        return size <= StickDeadZone ? 0f : MathF.Sign(value) * (size - StickDeadZone) / (1f - StickDeadZone);
    }
}
