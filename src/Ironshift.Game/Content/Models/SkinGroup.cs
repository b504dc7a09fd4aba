namespace Ironshift.Game.Content.Models;

/// <summary>The renderer groups a skin set dresses; each matches one material list of <see cref="RobotSkin"/>.</summary>
public enum SkinGroup
{
    RobotBody,
    RobotLegs,
    Car,
    RacingCar,
    Bus,
    Jet,
    Drone,
    HeliBody,
    HeliWings,
}
