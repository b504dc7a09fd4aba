using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Platform.Packages.Drone;

/// <summary>
/// The air forms' camera, driven by its owner: <see cref="SetUp"/> once, <see cref="CameraStep"/> and
/// <see cref="ZoomStep"/> every physics step, <see cref="ChooseDrone"/> every frame. Third person trails behind
/// and above the drone, easing round behind it in turns but never dropping back however fast it flies; first person
/// sits at its nose.
/// </summary>
public class DroneCameraRig : Behaviour
{
    public List<DroneFlight> Drones = [];

    public float Distance = 9f;
    public float MinDistance = 4f;
    public float MaxDistance = 25f;
    public float Height = 3f;

    /// <summary>Metres of distance per wheel notch.</summary>
    public float ZoomPerNotch = 1.5f;

    /// <summary>How quickly the camera catches up with its place, per second.</summary>
    public float Damping = 5f;

    public bool FirstPerson;

    private Camera? _camera;
    private long _zoomedOnFrame = -1;
    private Vector3 _offset;
    private DroneFlight? _offsetFrom;

    /// <summary>The drone being flown and followed.</summary>
    public DroneFlight? Current { get; private set; }

    public void SetUp()
    {
        _camera = GetComponent<Camera>();
        ChooseDrone();
        if (Current is not null)
            Transform.Position = WantedPosition(Current.Transform);
    }

    /// <summary>Follows the current drone, from behind or from its nose.</summary>
    public void CameraStep()
    {
        if (Current is null || !Current.Exists())
            return;
        var drone = Current.Transform;
        if (FirstPerson)
        {
            Transform.Position = drone.Position + (drone.Forward * 0.8f);
            Transform.Rotation = drone.Rotation;
            return;
        }
        // The offset from the drone is what eases, not the position: a fast jet would otherwise leave its camera far behind.
        var blend = Math.Clamp(Time.DeltaTime * Damping, 0f, 1f);
        var from = _offsetFrom == Current ? _offset : Transform.Position - drone.Position;
        _offset = Vector3.Lerp(from, WantedPosition(drone) - drone.Position, blend);
        _offsetFrom = Current;
        Transform.Position = drone.Position + _offset;
        Transform.LookAt(drone.Position);
    }

    /// <summary>The mouse wheel pulls the third-person camera in or pushes it out, once per frame however often it is called.</summary>
    public void ZoomStep()
    {
        if (Time.FrameCount == _zoomedOnFrame)
            return;
        _zoomedOnFrame = Time.FrameCount;
        Distance = Math.Clamp(Distance - (Input.ScrollWheel * ZoomPerNotch), MinDistance, MaxDistance);
    }

    /// <summary>The drone to follow is the first of <see cref="Drones"/> that is active.</summary>
    public void ChooseDrone()
    {
        Current = Drones.FirstOrDefault(d => d.Exists() && d.Object.ActiveInHierarchy);
        if (_camera is not null)
            _camera.Enabled = Current is not null;
    }

    private Vector3 WantedPosition(Transform drone)
    {
        var back = new Vector3(-drone.Forward.X, 0f, -drone.Forward.Z);
        back = back.LengthSquared() < 1e-6f ? -Vector3.UnitZ : Vector3.Normalize(back);
        return drone.Position + (back * Distance) + (Vector3.UnitY * Height);
    }
}
