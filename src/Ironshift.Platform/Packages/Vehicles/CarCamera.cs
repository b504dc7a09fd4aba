using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Platform.Packages.Vehicles;

/// <summary>
/// The chase camera of the car being driven: it trails behind and above <see cref="CurrentCar"/>, and its field of
/// view widens from <see cref="MinFieldOfView"/> at a standstill to <see cref="MaxFieldOfView"/> at top speed.
/// </summary>
public sealed class CarCamera : Behaviour
{
    [Optional("set to the car being driven when a car form comes on")]
    public CarController? CurrentCar;

    public float Distance = 7f;
    public float Height = 2.5f;

    /// <summary>How quickly the camera catches up with its place behind the car, per second.</summary>
    public float Damping = 6f;

    public float MinFieldOfView = 50f;
    public float MaxFieldOfView = 70f;

    private Camera? _camera;

    protected internal override void OnCreate() => _camera = GetComponent<Camera>();

    /// <summary>Sets both ends of the field-of-view range at once.</summary>
    public void SetFieldOfViewRange(float min, float max)
    {
        MinFieldOfView = min;
        MaxFieldOfView = max;
    }

    /// <summary>The field of view for a car going at this speed, km/h, with this top speed.</summary>
    public float FieldOfViewAt(float speed, float maxSpeed)
    {
        var share = maxSpeed <= 0f ? 0f : Math.Clamp(MathF.Abs(speed) / maxSpeed, 0f, 1f);
        return MinFieldOfView + ((MaxFieldOfView - MinFieldOfView) * share);
    }

    protected internal override void OnLateUpdate()
    {
        if (CurrentCar is null || !CurrentCar.Exists())
            return;
        var car = CurrentCar.Transform;
        var flatBack = new Vector3(car.Forward.X, 0f, car.Forward.Z);
        flatBack = flatBack.LengthSquared() < 1e-6f ? -Vector3.UnitZ : -Vector3.Normalize(flatBack);
        var wanted = car.Position + (flatBack * Distance) + (Vector3.UnitY * Height);
        var blend = Math.Clamp(Time.DeltaTime * Damping, 0f, 1f);
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, blend);
        Transform.LookAt(car.Position + (Vector3.UnitY * (Height * 0.4f)));
        if (_camera is not null)
            _camera.FieldOfView = FieldOfViewAt(CurrentCar.Speed, CurrentCar.MaxSpeed);
    }
}
