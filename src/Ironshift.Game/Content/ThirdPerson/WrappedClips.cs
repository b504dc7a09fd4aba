using Ironshift.Game.Content.Enemies;
using Ironshift.Platform.Animation;
using static Ironshift.Game.Content.Enemies.PoseClips;
using R = Ironshift.Game.Content.Models.RigNames;

namespace Ironshift.Game.Content.ThirdPerson;

/// <summary>The attacks of the wrapped enemies on the humanoid rig: the trooper's overhead club blow and the rifleman's shouldered shot.</summary>
public static class WrappedClips
{
    /// <summary>Seconds into the swing at which the club comes down; the package lands the blow then.</summary>
    public const float ClubFallsAt = 0.4f;

    // Club raised high behind the head, brought down across the body with a lean, then back to guard.
    public static Clip Swing() => Clip("Club Swing",
    [
        Key(0f, Guard()),
        Key(0.25f, [Turn(R.RightUpperArmPath, -165f, 0f, 10f), Turn(R.RightForearmPath, -60f), Turn(R.TorsoPath, -8f, 15f), ..ShieldUp()]),
        Key(ClubFallsAt, [Turn(R.RightUpperArmPath, -35f, 0f, -10f), Turn(R.RightForearmPath, -10f), Turn(R.TorsoPath, 18f, -12f), Turn(R.LeftThighPath, -25f), Turn(R.LeftShinPath, 20f), ..ShieldUp()]),
        Key(0.8f, Guard()),
    ]);

    // Rifle shouldered; the shot kicks it up and the shoulders back.
    public static Clip Shot() => Clip("Rifle Shot",
    [
        Key(0f, Shouldered(0f)),
        Key(0.05f, Shouldered(10f)),
        Key(0.3f, Shouldered(0f)),
    ]);

    private static JointTurn[] Guard() =>
    [
        Turn(R.RightUpperArmPath, -40f, 0f, 10f), Turn(R.RightForearmPath, -60f), Turn(R.TorsoPath, 0f), ..ShieldUp(),
    ];

    private static JointTurn[] ShieldUp() => [Turn(R.LeftUpperArmPath, -50f, 0f, 20f), Turn(R.LeftForearmPath, -70f)];

    private static JointTurn[] Shouldered(float recoil) =>
    [
        Turn(R.RightUpperArmPath, -84f + recoil, 0f, 4f),
        Turn(R.RightHandPath, 84f - recoil, 0f, 0f),
        Turn(R.LeftUpperArmPath, -72f + recoil, 0f, 38f),
        Turn(R.LeftForearmPath, -28f, 0f, 0f),
        Turn(R.TorsoPath, -recoil * 0.4f, -8f, 0f),
    ];
}
