using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// A player body on foot: a model inside a capsule that the third-person controls walk through the city. Bodies
/// are built hidden; the mission controller places and shows the one the player controls.
/// </summary>
public static class PlayerRobot
{
    public const string Tag = "Player";

    /// <summary>The name of the preset robot body; robots 1 and 2 add their number.</summary>
    public const string Name = "RobotPlayer";

    /// <summary>Robot <paramref name="robotIndex"/>'s body.</summary>
    public static ThirdPersonController Build(Scene scene, int robotIndex, string name = Name) =>
        Walker(scene, name, root => RobotModels.Build(scene, root, robotIndex));

    /// <summary>A hidden body of any model, its origin at the middle of a capsule fitted to the model.</summary>
    public static ThirdPersonController Walker(Scene scene, string name, Func<SceneObject, SceneObject> buildModel)
    {
        var root = scene.CreateObject(name, active: false);
        root.Tag = Tag;
        root.Layer = PhysicsLayers.Player;
        var model = buildModel(root);
        var height = MathF.Max(1f, ModelBounds.Height(model));
        var radius = MathF.Min(0.8f, height * 0.2f);
        model.Transform.LocalPosition = new Vector3(0f, -height / 2f, 0f);
        root.AddComponent<CapsuleCollider>(c => (c.Radius, c.Height) = (radius, height));
        return root.AddComponent<ThirdPersonController>();
    }
}
