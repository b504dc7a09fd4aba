namespace Ironshift.Platform.Packages.Vehicles;

/// <summary>The on-screen gas pedal: held, it reads as full throttle whatever the axes say.</summary>
public sealed class GasPedal
{
    public bool IsPressed { get; private set; }

    public void Press() => IsPressed = true;

    public void Release() => IsPressed = false;
}
