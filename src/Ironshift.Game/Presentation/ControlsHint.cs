using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Presentation;

/// <summary>The line of keyboard hints under the HUD, naming the keys as they are bound now (they can be rebound mid-mission).</summary>
public sealed class ControlsHint : Behaviour
{
    public Text? text;

    /// <summary>Whether the robot's powers and moves are named too (not for the third-person pilot).</summary>
    public bool robotMoves = true;

    private static readonly GameAction[] _named =
    [
        GameAction.MoveForward, GameAction.MoveLeft, GameAction.MoveBack, GameAction.MoveRight, GameAction.Nitro, GameAction.Jump, GameAction.Pause,
        GameAction.Power1, GameAction.Power6, GameAction.Ball, GameAction.Flame, GameAction.Stomp, GameAction.Kick,
    ];

    private readonly Key[] _shown = new Key[_named.Length];
    private bool _written;

    // Compared key by key, so a frame without a rebinding builds no text.
    protected override void OnUpdate()
    {
        var rebound = Rebound();
        if (text is null || (_written && !rebound))
            return;
        _written = true;
        var keys = _shown.Select(SettingsMenu.KeyName).ToArray();
        // Two short lines fit beside the power buttons; one long one ran under them.
        var moves = robotMoves
            ? $"\n{keys[7]}-{keys[8]} powers  ·  {keys[9]} ball  ·  {keys[10]} flame  ·  {keys[11]} stomp  ·  {keys[12]} kick"
            : "";
        text.Content = $"{string.Concat(keys[..4])} move  ·  {keys[4]} run  ·  {keys[5]} jump  ·  click to look around  ·  {keys[6]} pause{moves}";
    }

    private bool Rebound()
    {
        var changed = false;
        for (var i = 0; i < _named.Length; i++)
        {
            var key = Input.Bindings.KeyFor(_named[i]);
            changed |= key != _shown[i];
            _shown[i] = key;
        }
        return changed;
    }
}
