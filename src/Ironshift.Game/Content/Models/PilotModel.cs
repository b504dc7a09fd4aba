/*
 * Assembles the pilot by building the shared humanoid first, then looking up its head, torso and
 * right hand to hang the helmet, visor, harness and pistol on them. The body must come first,
 * since those lookups throw when a joint is absent.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

/// <summary>The robot's pilot on foot, the third-person mode's character: a flight suit, a helmet with a visor and a pistol.</summary>
public static class PilotModel
{
    public const string Name = "Pilot";

    private static readonly Material _suit = new(new Colour(0.92f, 0.42f, 0.08f)) { Name = "Flight Suit" };
    private static readonly Material _helmet = new(new Colour(0.94f, 0.94f, 0.96f)) { Name = "Pilot Helmet" };

    public static SceneObject Build(Scene scene, SceneObject? parent)
    {
        var root = scene.CreateObject(Name, parent);
        var paint = new HumanoidPaint(_suit, _suit, Palette.Black, Palette.SkinLight, Palette.Black, Palette.Gunmetal, _suit, _suit, Palette.Black);
        Humanoid.Build(root, new HumanoidShape { Scale = 1.05f }, paint);
        var head = Humanoid.Joint(root, RigNames.HeadPath);
        // These offsets and sizes are plain metres chosen for the 1.05 scale, not multiplied by
        // it. Changing Scale or HeadSize means refitting them: the skull is now 0.273 across,
        // inside a helmet at least 0.3 across.
        Rig.Part(head, "Helmet", PrimitiveShape.Sphere, new Vector3(0f, 0.16f, -0.01f), new Vector3(0.32f, 0.3f, 0.34f), _helmet);
        Rig.Box(head, "Visor", new Vector3(0f, 0.17f, 0.15f), new Vector3(0.24f, 0.09f, 0.04f), Palette.Glass);
        var torso = Humanoid.Joint(root, RigNames.TorsoPath);
        Rig.Box(torso, "Harness", new Vector3(0f, 0.38f, 0.1f), new Vector3(0.3f, 0.34f, 0.06f), Palette.Gunmetal);
        Humanoid.Gun(Humanoid.Joint(root, RigNames.RightHandPath), 0.45f, Palette.Black, Palette.Gunmetal);
        return root;
    }
}
