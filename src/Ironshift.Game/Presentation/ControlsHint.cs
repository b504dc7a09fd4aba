using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Presentation;

/// <summary>The line of keyboard hints under the HUD, naming the keys as they are bound now (they can be rebound mid-mission).</summary>
public sealed class ControlsHint : Behaviour
{
    public Text? text;

    private (Key Run, Key Jump, Key Pause)? _shown;

    protected override void OnUpdate()
    {
        var bindings = Input.Bindings;
        (Key Run, Key Jump, Key Pause) keys = (bindings.KeyFor(GameAction.Nitro), bindings.KeyFor(GameAction.Jump), bindings.KeyFor(GameAction.Pause));
        if (_shown == keys || text is null)
            return;
        _shown = keys;
        text.Content = $"WASD move  ·  {SettingsMenu.KeyName(keys.Run)} run  ·  {SettingsMenu.KeyName(keys.Jump)} jump  ·  click to look around  ·  {SettingsMenu.KeyName(keys.Pause)} pause";
    }
}
