/*
 * Lets the player give a control a new key or pad button. StartRebind puts the panel into a
 * listening state, OnUpdate looks for a press on later frames, and EndCapture leaves that state
 * before Rebind stores the choice and Report words the outcome. The state is one nullable action
 * plus two frame numbers, which keep the press that starts or ends a capture from being used
 * twice. Storing goes through Change, so the rows are redrawn before the message is written.
 */
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>Rebinding: the panel listens for one key or pad button for the chosen control.</summary>
public sealed partial class SettingsMenu
{
    /// <summary>
    /// Mouse buttons are members of Key too, so a click can be bound like a key. If two keys go
    /// down in one frame, the earlier one in this list wins.
    /// </summary>
    private static readonly Key[] _keys = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];
    private static readonly GamepadButton[] _buttons = [.. Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.None)];

    private GameAction? _capturing;
    private long _captureFrame;
    /// <summary>
    /// Starts at -1 so that HoldsKeys does not match a real frame before the first capture has
    /// ended.
    /// </summary>
    private long _releasedFrame = -1;

    /// <summary>The control waiting for its new key, if any.</summary>
    public GameAction? Capturing => _capturing;

    /// <summary>True while keys belong to the rebinding (and on the frame it ends), so menus do not act on them.</summary>
    public bool HoldsKeys => _capturing is not null || _releasedFrame == Time.FrameCount;

    public void StartRebind(GameAction action)
    {
        PlayClick();
        _capturing = action;
        _captureFrame = Time.FrameCount;
        // Nothing stays selected, so the Enter that started this cannot press the row again.
        UiEvents.Of(Host).Select(null);
        if (rebindMessage is not null)
            rebindMessage.Content = $"Press a key or pad button for {Describe(action)}  (Escape cancels)";
    }

    /// <summary>Binds a key to a control: a key another control has is swapped, a reserved key is refused.</summary>
    public RebindResult Rebind(GameAction action, Key key)
    {
        // Stands as the answer unless the callback given to Change replaces it.
        RebindResult result = RebindResult.Refused("");
        // Read before the change, because after a swap this key belongs to the other control and
        // Report has to name it.
        var before = Settings.Current.Bindings.KeyFor(action);
        Change(s => result = s.Bindings.RebindKey(action, key));
        Report(action, KeyName(key), result, KeyName(before));
        return result;
    }

    public RebindResult Rebind(GameAction action, GamepadButton button)
    {
        RebindResult result = RebindResult.Refused("");
        var before = Settings.Current.Bindings.ButtonFor(action);
        Change(s => result = s.Bindings.RebindButton(action, button));
        Report(action, ButtonName(button), result, ButtonName(before));
        return result;
    }

    protected override void OnUpdate()
    {
        // The starting frame is skipped, or the very press that chose the row would be taken as
        // its new binding.
        if (_capturing is not { } action || Time.FrameCount == _captureFrame)
            return;
        // Tested ahead of the key scan, which also contains Escape and would otherwise bind it.
        if (Input.WasPressed(Key.Escape))
        {
            EndCapture(action);
            if (rebindMessage is not null)
                rebindMessage.Content = $"{Describe(action)} keeps its binding.";
            return;
        }
        // A pad button bound to a control also presses that control's key, so the pad is heard first.
        foreach (var button in _buttons)
        {
            if (Input.WasPressed(button))
            {
                // Listening ends first, so the panel is already out of the capture when the
                // binding changes and Report writes the last message.
                EndCapture(action);
                Rebind(action, button);
                return;
            }
        }
        foreach (var key in _keys)
        {
            if (Input.WasPressed(key))
            {
                EndCapture(action);
                Rebind(action, key);
                return;
            }
        }
    }

    /// <summary>
    /// Drops the capture without marking a release frame or selecting a row, so HoldsKeys stops
    /// counting it at once.
    /// </summary>
    private void CancelRebind() => _capturing = null;

    private void EndCapture(GameAction action)
    {
        _capturing = null;
        // Keeps HoldsKeys true for the rest of this frame, so menus that check it do not also act
        // on the captured press.
        _releasedFrame = Time.FrameCount;
        if (bindingButtons.TryGetValue(action, out var row))
            UiEvents.Of(Host).Select(row);
    }

    private void Report(GameAction action, string input, RebindResult result, string previous)
    {
        if (rebindMessage is null)
            return;
        // A refusal is tested first, then a swap. If Nitro held Left Shift and takes Right Shift
        // from Move left, this reads "Run / Nitro is now Right Shift; Move left took Left Shift."
        rebindMessage.Content = !result.Applied
            ? $"{input} can't be used for {Describe(action)}: {result.Reason}."
            : result.SwappedWith is { } other
                ? $"{Describe(action)} is now {input}; {Describe(other)} took {previous}."
                : $"{Describe(action)} is now {input}.";
    }

    /// <summary>
    /// The power number is the distance from Power1 plus one, so Power3 gives 2 + 1 = 3; this needs
    /// the six values to stay consecutive.
    /// </summary>
    public static string Describe(GameAction action) => action switch
    {
        GameAction.Power1 or GameAction.Power2 or GameAction.Power3 or GameAction.Power4 or GameAction.Power5 or GameAction.Power6
            => $"Power {(int)action - (int)GameAction.Power1 + 1}",
        GameAction.Nitro => "Run / Nitro",
        GameAction.MoveForward => "Move forward",
        GameAction.MoveBack => "Move back",
        GameAction.MoveLeft => "Move left",
        GameAction.MoveRight => "Move right",
        GameAction.LookLeft => "Look left",
        GameAction.LookRight => "Look right",
        GameAction.LookUp => "Look up",
        GameAction.LookDown => "Look down",
        _ => action.ToString(),
    };

    /// <summary>
    /// Digit keys show their distance from Digit0, so Digit7 reads "7"; Digit0 to Digit9 must stay
    /// in unbroken order.
    /// </summary>
    public static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)key - (int)Key.Digit0).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.MouseLeft => "Left Mouse",
        Key.MouseRight => "Right Mouse",
        Key.MouseMiddle => "Middle Mouse",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.None => "-",
        _ => key.ToString(),
    };

    public static string ButtonName(GamepadButton button) => button switch
    {
        GamepadButton.FaceDown => "A",
        GamepadButton.FaceRight => "B",
        GamepadButton.FaceLeft => "X",
        GamepadButton.FaceUp => "Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.DpadUp => "D-pad Up",
        GamepadButton.DpadDown => "D-pad Down",
        GamepadButton.DpadLeft => "D-pad Left",
        GamepadButton.DpadRight => "D-pad Right",
        GamepadButton.None => "-",
        _ => button.ToString(),
    };
}
