using Ironshift.Game.Mission;
using Ironshift.Platform.Packages.Drone;
using Ironshift.Platform.Packages.Vehicles;

namespace Ironshift.Game.Autoplay.Forms;

/// <summary>The three ways the robot can fight: on its feet, in a car, in the air.</summary>
public enum FormKind
{
    Robot,
    Car,
    Air,
}

public static class FormKinds
{
    /// <summary>What the player drives or flies now, read from the body on screen.</summary>
    public static FormKind Of(GameManager mission) =>
        !mission.IsInVehicleForm ? FormKind.Robot
        : mission.activePlayer?.GetComponent<CarController>() is not null ? FormKind.Car
        : mission.activePlayer?.GetComponent<DroneFlight>() is not null ? FormKind.Air
        : FormKind.Robot;
}
