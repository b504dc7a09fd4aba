using Ironshift.Platform.Core;
using Ironshift.Platform.Input;

namespace Ironshift.Platform.Packages.Drone;

/// <summary>
/// Flies the player's air form from the named axes: ahead and back on "Vertical", turning on "Horizontal"; the jump
/// control climbs and the nitro control sinks.
/// </summary>
public sealed class DroneInput : Behaviour
{
    /// <summary>Stops reading input while false (menus, cutscenes); the form hovers.</summary>
    public bool AcceptInput = true;

    private DroneFlight? _flight;

    protected internal override void OnCreate() => _flight = GetComponent<DroneFlight>();

    protected internal override void OnUpdate()
    {
        if (_flight is null)
            return;
        var on = AcceptInput ? 1f : 0f;
        _flight.Forward = Input.GetAxis(Axes.Vertical) * on;
        _flight.Turn = Input.GetAxis(Axes.Horizontal) * on;
        var climb = (Input.IsHeld(GameAction.Jump) ? 1f : 0f) - (Input.IsHeld(GameAction.Nitro) ? 1f : 0f);
        _flight.Climb = climb * on;
    }
}
