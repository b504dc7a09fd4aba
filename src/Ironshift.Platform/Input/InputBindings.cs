namespace Ironshift.Platform.Input;

/// <summary>The key and the gamepad button of each control, with rebinding that never leaves two controls on one key.</summary>
public sealed class InputBindings
{
    /// <summary>Keys a control cannot take, each with what it is kept for: the arrows move through menus (and move in play), F11 and F12 are the window's.</summary>
    public static readonly IReadOnlyDictionary<Key, string> ReservedKeys = new Dictionary<Key, string>
    {
        [Key.Up] = "the menus and moving",
        [Key.Down] = "the menus and moving",
        [Key.Left] = "the menus and moving",
        [Key.Right] = "the menus and moving",
        [Key.F11] = "fullscreen",
        [Key.F12] = "screenshots",
    };

    private readonly Dictionary<GameAction, Key> _keys = [];
    private readonly Dictionary<GameAction, GamepadButton> _buttons = [];

    public InputBindings() => ResetToDefaults();

    public static IReadOnlyDictionary<GameAction, Key> DefaultKeys { get; } = new Dictionary<GameAction, Key>
    {
        [GameAction.Jump] = Key.Space,
        [GameAction.Power1] = Key.Digit1,
        [GameAction.Power2] = Key.Digit2,
        [GameAction.Power3] = Key.Digit3,
        [GameAction.Power4] = Key.Digit4,
        [GameAction.Power5] = Key.Digit5,
        [GameAction.Power6] = Key.Digit6,
        [GameAction.Transform] = Key.T,
        [GameAction.Fire] = Key.MouseLeft,
        [GameAction.Missile] = Key.MouseRight,
        [GameAction.Nitro] = Key.LeftShift,
        [GameAction.Pause] = Key.Escape,
        [GameAction.MoveForward] = Key.W,
        [GameAction.MoveBack] = Key.S,
        [GameAction.MoveLeft] = Key.A,
        [GameAction.MoveRight] = Key.D,
        [GameAction.Ball] = Key.Q,
        [GameAction.Flame] = Key.F,
        [GameAction.Stomp] = Key.G,
        [GameAction.Kick] = Key.E,
    };

    // The mouse and the sticks look, and the sticks move: those controls take no key or button until the player gives them one.
    public static IReadOnlyDictionary<GameAction, GamepadButton> DefaultButtons { get; } = new Dictionary<GameAction, GamepadButton>
    {
        [GameAction.Jump] = GamepadButton.FaceDown,
        [GameAction.Power1] = GamepadButton.FaceLeft,
        [GameAction.Power2] = GamepadButton.FaceUp,
        [GameAction.Power3] = GamepadButton.FaceRight,
        [GameAction.Power4] = GamepadButton.DpadLeft,
        [GameAction.Power5] = GamepadButton.DpadUp,
        [GameAction.Power6] = GamepadButton.DpadRight,
        [GameAction.Transform] = GamepadButton.DpadDown,
        [GameAction.Fire] = GamepadButton.RightTrigger,
        [GameAction.Missile] = GamepadButton.LeftTrigger,
        [GameAction.Nitro] = GamepadButton.RightShoulder,
        [GameAction.Pause] = GamepadButton.Start,
        [GameAction.Ball] = GamepadButton.LeftShoulder,
        [GameAction.Flame] = GamepadButton.Select,
        [GameAction.Stomp] = GamepadButton.LeftStick,
        [GameAction.Kick] = GamepadButton.RightStick,
    };

    public Key KeyFor(GameAction action) => _keys.GetValueOrDefault(action, Key.None);

    public GamepadButton ButtonFor(GameAction action) => _buttons.GetValueOrDefault(action, GamepadButton.None);

    /// <summary>The control a key is bound to, if any.</summary>
    public GameAction? ActionOf(Key key) => FindOwner(_keys, key);

    public GameAction? ActionOf(GamepadButton button) => FindOwner(_buttons, button);

    /// <summary>Binds a key; a key another control has is swapped, a reserved key is refused.</summary>
    public RebindResult RebindKey(GameAction action, Key key)
    {
        if (key == Key.None)
            return RebindResult.Refused("no key given");
        if (ReservedKeys.TryGetValue(key, out var use))
            return RebindResult.Refused($"{key} is kept for {use}");
        return Swap(_keys, action, key);
    }

    /// <summary>Binds a gamepad button; a button another control has is swapped.</summary>
    public RebindResult RebindButton(GameAction action, GamepadButton button) =>
        button == GamepadButton.None ? RebindResult.Refused("no button given") : Swap(_buttons, action, button);

    public void ResetToDefaults()
    {
        _keys.Clear();
        _buttons.Clear();
        foreach (var (action, key) in DefaultKeys)
            _keys[action] = key;
        foreach (var (action, button) in DefaultButtons)
            _buttons[action] = button;
    }

    private static RebindResult Swap<T>(Dictionary<GameAction, T> table, GameAction action, T input)
        where T : struct, Enum
    {
        var owner = FindOwner(table, input);
        if (owner == action)
            return RebindResult.Done();
        if (owner is { } other)
        {
            // A control that had nothing to give in exchange leaves the other one unbound.
            if (table.TryGetValue(action, out var previous))
                table[other] = previous;
            else
                table.Remove(other);
        }
        table[action] = input;
        return RebindResult.Done(owner);
    }

    private static GameAction? FindOwner<T>(Dictionary<GameAction, T> table, T input)
        where T : struct, Enum
    {
        foreach (var (action, bound) in table)
        {
            if (EqualityComparer<T>.Default.Equals(bound, input))
                return action;
        }
        return null;
    }
}
