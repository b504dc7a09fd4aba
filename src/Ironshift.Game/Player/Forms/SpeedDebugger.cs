using System.Globalization;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Vehicles;

namespace Ironshift.Game.Player.Forms;

/// <summary>A tuning aid on a car, only with the cheats on: logs its speed and the time every frame.</summary>
public sealed class SpeedDebugger : Behaviour
{
    [Optional("taken from the car it sits on when it comes on")]
    public CarController? car;

    public float time;

    protected override void OnEnable() => car = GetComponent<CarController>();

    protected override void OnUpdate()
    {
        if (car is null)
            return;
        var speed = car.Speed.ToString("F1", CultureInfo.InvariantCulture);
        var since = (time + Time.Time).ToString("F2", CultureInfo.InvariantCulture);
        Log.Debug($"Speed: {speed}  Time: {since} s");
    }
}
