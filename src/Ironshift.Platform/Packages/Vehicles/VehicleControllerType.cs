namespace Ironshift.Platform.Packages.Vehicles;

/// <summary>Where a player's car reads its driving from.</summary>
public enum VehicleControllerType
{
    /// <summary>Keys, mouse and gamepad through the named axes.</summary>
    Keyboard,

    /// <summary>The on-screen pedals and steering.</summary>
    Touch,
}
