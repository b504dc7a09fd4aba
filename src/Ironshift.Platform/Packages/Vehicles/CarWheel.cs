using System.Numerics;

namespace Ironshift.Platform.Packages.Vehicles;

/// <summary>Where a wheel hangs on the car's body, and whether it steers and is driven by the engine.</summary>
public readonly record struct CarWheel(Vector3 Mount, bool Steers, bool Driven)
{
    /// <summary>Four wheels on a rectangle, front wheels steering, rear wheels driven.</summary>
    public static CarWheel[] FourOn(float wheelBase, float trackWidth, float mountHeight) =>
    [
        new(new Vector3(-trackWidth / 2f, mountHeight, wheelBase / 2f), Steers: true, Driven: false),
        new(new Vector3(trackWidth / 2f, mountHeight, wheelBase / 2f), Steers: true, Driven: false),
        new(new Vector3(-trackWidth / 2f, mountHeight, -wheelBase / 2f), Steers: false, Driven: true),
        new(new Vector3(trackWidth / 2f, mountHeight, -wheelBase / 2f), Steers: false, Driven: true),
    ];
}
