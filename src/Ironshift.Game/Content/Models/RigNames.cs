namespace Ironshift.Game.Content.Models;

/// <summary>
/// Joint names of the humanoid rig, which clips address by path below the model root:
/// Hips / Torso / Head, Hips / Torso / {Left,Right}UpperArm / {Left,Right}Forearm / {Left,Right}Hand,
/// Hips / {Left,Right}Thigh / {Left,Right}Shin / {Left,Right}Foot. Joints are bare pivots (shoulder, elbow,
/// wrist, hip, knee, ankle, waist, neck) with the limb hanging straight down, so a clip only turns them.
/// </summary>
public static class RigNames
{
    public const string Hips = "Hips";
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftForearm = "LeftForearm";
    public const string LeftHand = "LeftHand";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightForearm = "RightForearm";
    public const string RightHand = "RightHand";
    public const string LeftThigh = "LeftThigh";
    public const string LeftShin = "LeftShin";
    public const string LeftFoot = "LeftFoot";
    public const string RightThigh = "RightThigh";
    public const string RightShin = "RightShin";
    public const string RightFoot = "RightFoot";

    public const string TorsoPath = Hips + "/" + Torso;
    public const string HeadPath = TorsoPath + "/" + Head;
    public const string LeftUpperArmPath = TorsoPath + "/" + LeftUpperArm;
    public const string LeftForearmPath = LeftUpperArmPath + "/" + LeftForearm;
    public const string LeftHandPath = LeftForearmPath + "/" + LeftHand;
    public const string RightUpperArmPath = TorsoPath + "/" + RightUpperArm;
    public const string RightForearmPath = RightUpperArmPath + "/" + RightForearm;
    public const string RightHandPath = RightForearmPath + "/" + RightHand;
    public const string LeftThighPath = Hips + "/" + LeftThigh;
    public const string LeftShinPath = LeftThighPath + "/" + LeftShin;
    public const string LeftFootPath = LeftShinPath + "/" + LeftFoot;
    public const string RightThighPath = Hips + "/" + RightThigh;
    public const string RightShinPath = RightThighPath + "/" + RightShin;
    public const string RightFootPath = RightShinPath + "/" + RightFoot;

    /// <summary>Every joint path of the humanoid rig.</summary>
    public static IReadOnlyList<string> HumanoidJoints { get; } =
    [
        Hips, TorsoPath, HeadPath,
        LeftUpperArmPath, LeftForearmPath, LeftHandPath, RightUpperArmPath, RightForearmPath, RightHandPath,
        LeftThighPath, LeftShinPath, LeftFootPath, RightThighPath, RightShinPath, RightFootPath,
    ];
}
