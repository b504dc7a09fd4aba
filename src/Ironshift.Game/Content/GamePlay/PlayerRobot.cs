using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The player's robot on foot: the chosen model inside a capsule that the third-person controls walk through the
/// city. The mission controller places it on its spawn point.
/// </summary>
public static class PlayerRobot
{
    public const string Tag = "Player";

    public static ThirdPersonController Build(Scene scene, int robotIndex)
    {
        var root = scene.CreateObject("RobotPlayer", active: false);
        root.Tag = Tag;
        root.Layer = PhysicsLayers.Player;
        var model = RobotModels.Build(scene, root, robotIndex);
        var height = MathF.Max(1f, ModelBounds.Height(model));
        var radius = MathF.Min(0.8f, height * 0.2f);
        model.Transform.LocalPosition = new Vector3(0f, -height / 2f, 0f);
        root.AddComponent<CapsuleCollider>(c => (c.Radius, c.Height) = (radius, height));
        var controls = root.AddComponent<ThirdPersonController>();
        root.SetActive(true);
        return controls;
    }
}
