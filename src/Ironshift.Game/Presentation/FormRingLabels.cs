using Ironshift.Game.Frontend;
using Ironshift.Game.Player.Forms;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Presentation;

/// <summary>
/// The transform button (or a vehicle's way back to the robot) and the ring's form buttons name the keys that
/// press them as they are bound now.
/// </summary>
public sealed class FormRingLabels : Behaviour
{
    public Button? transformButton;

    /// <summary>What the transform button says before its key.</summary>
    public string transformLabel = "TRANSFORM";

    /// <summary>The ring's form buttons, in the order of <see cref="FormRingKeys.SlotKeys"/>.</summary>
    [Optional("a vehicle's canvas has no ring")]
    public Button[] slots = [];

    /// <summary>The form each slot shows beside its key.</summary>
    [Optional("a vehicle's canvas has no ring")]
    public string[] names = [];

    private readonly Dictionary<GameAction, Key> _shown = [];

    // Compared key by key, so a frame without a rebinding writes no text.
    protected override void OnUpdate()
    {
        if (Changed(GameAction.Transform))
            Write(transformButton, $"{transformLabel}  [{KeyOf(GameAction.Transform)}]");
        for (var i = 0; i < slots.Length && i < names.Length && i < FormRingKeys.SlotKeys.Length; i++)
        {
            var action = FormRingKeys.SlotKeys[i];
            if (Changed(action))
                Write(slots[i], $"{KeyOf(action)}  {names[i]}");
        }
    }

    private bool Changed(GameAction action)
    {
        var key = Input.Bindings.KeyFor(action);
        if (_shown.TryGetValue(action, out var shown) && shown == key)
            return false;
        _shown[action] = key;
        return true;
    }

    private string KeyOf(GameAction action) => SettingsMenu.KeyName(_shown[action]).ToUpperInvariant();

    private static void Write(Button? button, string label)
    {
        if (button?.Object.GetComponentOnOrBelow<Text>(includeInactive: true) is { } text)
            text.Content = label;
    }
}
