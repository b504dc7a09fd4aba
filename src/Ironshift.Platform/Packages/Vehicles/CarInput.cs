using Ironshift.Platform.Core;
using Ironshift.Platform.Input;

namespace Ironshift.Platform.Packages.Vehicles;

/// <summary>
/// Drives the player's car from the named axes: ahead and back on "Vertical", steering on "Horizontal". Pulling
/// back while rolling forward brakes before it reverses; the gas pedal held is full throttle.
/// </summary>
public sealed class CarInput : Behaviour
{
    /// <summary>Below this forward speed, km/h, pulling back reverses instead of braking.</summary>
    public const float ReverseBelow = 3f;

    /// <summary>Where driving is read from; touch controls feed the same axes, so both read them.</summary>
    public VehicleControllerType ControllerType = VehicleControllerType.Keyboard;

    /// <summary>Stops reading input while false (menus, cutscenes); the car coasts to a stop.</summary>
    public bool AcceptInput = true;

    public GasPedal Gas { get; } = new();

    private CarController? _car;

    protected internal override void OnCreate() => _car = GetComponent<CarController>();

    protected internal override void OnUpdate()
    {
        if (_car is null)
            return;
        if (!AcceptInput)
        {
            _car.Throttle = 0f;
            _car.Steer = 0f;
            _car.Brake = 1f;
            return;
        }
        var ahead = Gas.IsPressed ? 1f : Input.GetAxis(Axes.Vertical);
        var braking = ahead < 0f && _car.Speed > ReverseBelow;
        _car.Throttle = braking ? 0f : ahead;
        _car.Brake = braking ? -ahead : 0f;
        _car.Steer = Input.GetAxis(Axes.Horizontal);
    }
}
