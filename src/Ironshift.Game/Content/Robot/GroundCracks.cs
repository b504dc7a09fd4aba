using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Presentation.Effects;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Robot;

/// <summary>The cracks a stomp splits the street with: they stay where the robot stamped and close up a moment later.</summary>
public static class GroundCracks
{
    public const float ShownSeconds = 1.6f;

    private const int Arms = 7;
    private static readonly Material _crack = new(new Colour(0.07f, 0.06f, 0.05f)) { Name = "Ground Crack" };

    /// <summary>The robot's <see cref="Cracks"/>, the stomp clip's event shows them.</summary>
    public static Cracks Add(SceneObject robot, float height)
    {
        var feet = robot.CreateChild("CracksPoint");
        feet.Transform.LocalPosition = new Vector3(0f, (-height / 2f) + 0.03f, 0f);
        var cracks = robot.CreateChild("GroundCracks", active: false);
        cracks.Transform.LocalPosition = feet.Transform.LocalPosition;
        for (var i = 0; i < Arms; i++)
            Arm(cracks, (i * 360f / Arms) + ((i % 2) * 17f), 2.2f + ((i * 7 % 5) * 0.45f));
        // The robot walks on; the cracks it left behind do not.
        cracks.AddComponent<RemoveParent>();
        cracks.AddComponent<ResetPosition>(r => r.pos = feet.Transform);
        cracks.AddComponent<AutoDisabler>(d => d.time = ShownSeconds);
        return robot.AddComponent<Cracks>(c => c.cracksObj = cracks);
    }

    // One split running out from the foot, with a short branch where it forks.
    private static void Arm(SceneObject cracks, float yaw, float length)
    {
        var along = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
        Rig.Box(cracks, "Crack", along * (0.3f + (length / 2f)), new Vector3(0.16f, 0.04f, length), _crack, new Vector3(0f, yaw, 0f));
        Rig.Box(cracks, "Branch", along * (0.3f + (length * 0.8f)) + (Vector3.Cross(Vector3.UnitY, along) * 0.35f), new Vector3(0.1f, 0.04f, length * 0.4f), _crack, new Vector3(0f, yaw + 35f, 0f));
    }
}
