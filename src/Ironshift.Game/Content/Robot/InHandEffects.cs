/*
 * Builds the glowing objects a power puts in the robot's hands, parented to the hand joints so
 * they follow the animation. For chooses between a single Blade and a pair of Orbs, both made from
 * EffectParts pieces. Each object is created inactive, and the caller receives them to switch on
 * and off.
 */
using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;
using static Ironshift.Game.Content.Robot.EffectParts;

namespace Ironshift.Game.Content.Robot;

/// <summary>What glows in the robot's hands while a power runs: energy in both fists, and for power 2 a blade in the right.</summary>
public static class InHandEffects
{
    /// <summary>
    /// The result holds one object for power 2 and two for the others, right hand first, so callers
    /// should loop over it and not assume a pair.
    /// </summary>
    public static SceneObject[] For(SceneObject model, PowerTuning power)
    {
        var right = Humanoid.Joint(model, RigNames.RightHandPath);
        var left = Humanoid.Joint(model, RigNames.LeftHandPath);
        if (power.Number == 2)
            return [Blade(right, power.Colour)];
        return [Orb(right, power), Orb(left, power)];
    }

    private static SceneObject Orb(SceneObject hand, PowerTuning power)
    {
        var orb = hand.CreateChild($"Power{power.Number} Energy", active: false);
        orb.Transform.LocalPosition = new Vector3(0f, -0.25f, 0f);
        Shape(orb, "Glow", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.75f), power.Colour, 0.7f);
        // Looping makes the crackle start on its own once the orb is active. At 40 a second living
        // 0.35 seconds, about 14 sparks show at once.
        Sparks(orb, "Crackle", power.Colour, 2.5f, 0.25f, 180f, life: 0.35f, gravity: 0f, loop: true, rate: 40f);
        Flash(orb, power.Colour, 2.5f, 5f);
        return orb;
    }

    private static SceneObject Blade(SceneObject hand, Colour colour)
    {
        var blade = hand.CreateChild("Power2 Blade", active: false);
        blade.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        // Centred at half its 3.2 length, so the blade runs from the hand forward instead of
        // through it.
        Shape(blade, "Edge", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 1.6f), new Vector3(0.22f, 3.2f, 0.22f), colour, 0.8f, new Vector3(90f, 0f, 0f));
        // Thinner and opaque, it shows as a white core through the translucent edge.
        Shape(blade, "Core", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 1.6f), new Vector3(0.09f, 3.2f, 0.09f), Colour.White, 1f, new Vector3(90f, 0f, 0f));
        Flash(blade, colour, 3f, 6f).Transform.LocalPosition = new Vector3(0f, 0f, 1.6f);
        return blade;
    }
}
