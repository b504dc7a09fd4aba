using System.Numerics;

namespace Ironshift.Game.Content.Enemies;

/// <summary>The machines a level may place.</summary>
public enum MachineKind
{
    Crocodile,
    GunTank,
    MonsterTruck,
    Turret,
    RocketTank,
    RivalRobot,
    ArmedCar,
    Drone,
}

/// <summary>One machine of a level: its kind, where it stands and faces, and the route it patrols (empty: it holds its spot).</summary>
public sealed record MachinePlacement(MachineKind Kind, Vector3 Position, float Yaw, IReadOnlyList<Vector3> Route);
