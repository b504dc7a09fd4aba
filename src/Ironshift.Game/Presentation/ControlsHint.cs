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
        GameAction.Nitro, GameAction.Jump, GameAction.Pause, GameAction.Power1, GameAction.Power6,
        GameAction.Ball, GameAction.Flame, GameAction.Stomp, GameAction.Kick,
    ];

    private readonly Key[] _shown = new Key[_named.Length];
    private bool _written;

    protected override void OnUpdate()
    {
        var bindings = Input.Bindings;
        var changed = !_written;
        for (var i = 0; i < _named.Length; i++)
        {
            var key = bindings.KeyFor(_named[i]);
            changed |= _shown[i] != key;
            _shown[i] = key;
        }
        if (!changed || text is null)
            return;
        _written = true;
        string Name(GameAction action) => SettingsMenu.KeyName(bindings.KeyFor(action));
        var moves = robotMoves
            ? $"  ·  {Name(GameAction.Power1)}-{Name(GameAction.Power6)} powers  ·  {Name(GameAction.Ball)} ball  ·  {Name(GameAction.Flame)} flame  ·  {Name(GameAction.Stomp)} stomp  ·  {Name(GameAction.Kick)} kick"
            : "";
        text.Content = $"WASD move  ·  {Name(GameAction.Nitro)} run  ·  {Name(GameAction.Jump)} jump{moves}  ·  click to look  ·  {Name(GameAction.Pause)} pause";
    }
}
