/*
 * Creates the fixed materials once, when the class is first initialised, and keeps them in static
 * fields for models to share. Plain colours go through Make and luminous ones through Glow, which
 * also sets an emission. A field can be passed straight to the Rig methods, because Material
 * converts implicitly to a Paint with no skin group, and Rig.Part then adds no SkinPart. Robots
 * use some of these too, for pieces such as tyres and glass that keep their colour whatever the
 * skin.
 */
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

/// <summary>The shared materials of the models that are not skinned, so renderers share (and the backend instances) them.</summary>
public static class Palette
{
    /// <summary>
    /// Readonly fixes the reference, not the contents: changing a property of one of these
    /// materials at run time shows on every renderer that holds it. A model needing its own
    /// variation should create its own Material.
    /// </summary>
    public static readonly Material Tyre = Make("Tyre", 0.08f, 0.08f, 0.09f);
    public static readonly Material Chrome = Make("Chrome", 0.78f, 0.80f, 0.84f);
    public static readonly Material Gunmetal = Make("Gunmetal", 0.22f, 0.24f, 0.27f);
    public static readonly Material Black = Make("Black", 0.05f, 0.05f, 0.06f);
    public static readonly Material Glass = Make("Glass", 0.12f, 0.20f, 0.30f);
    public static readonly Material HeadLight = Glow("Head Light", 1f, 0.95f, 0.8f);
    public static readonly Material TailLight = Glow("Tail Light", 0.9f, 0.08f, 0.05f);
    public static readonly Material Muzzle = Make("Muzzle", 0.12f, 0.12f, 0.12f);

    public static readonly Material Camo = Make("Camo", 0.30f, 0.36f, 0.20f);
    public static readonly Material CamoDark = Make("Camo Dark", 0.20f, 0.24f, 0.14f);
    public static readonly Material Khaki = Make("Khaki", 0.55f, 0.50f, 0.36f);
    /// <summary>
    /// Skin in these names is a body colour and has nothing to do with SkinGroup or the slots of a
    /// skin set.
    /// </summary>
    public static readonly Material SkinLight = Make("Skin Light", 0.92f, 0.74f, 0.60f);
    public static readonly Material SkinDark = Make("Skin Dark", 0.48f, 0.32f, 0.22f);
    public static readonly Material ZombieSkin = Make("Zombie Skin", 0.50f, 0.58f, 0.44f);
    public static readonly Material Rags = Make("Rags", 0.36f, 0.30f, 0.26f);
    public static readonly Material Blood = Make("Blood", 0.45f, 0.04f, 0.04f);
    public static readonly Material Denim = Make("Denim", 0.20f, 0.28f, 0.50f);
    public static readonly Material Shirt = Make("Shirt", 0.90f, 0.55f, 0.15f);
    public static readonly Material Hair = Make("Hair", 0.18f, 0.11f, 0.06f);
    public static readonly Material Fur = Make("Fur", 0.16f, 0.14f, 0.13f);
    public static readonly Material FurFace = Make("Fur Face", 0.35f, 0.28f, 0.24f);
    public static readonly Material GiantSkin = Make("Giant Skin", 0.62f, 0.40f, 0.30f);
    public static readonly Material Leather = Make("Leather", 0.35f, 0.20f, 0.10f);
    public static readonly Material Wood = Make("Wood", 0.42f, 0.28f, 0.14f);
    public static readonly Material Steel = Make("Steel", 0.55f, 0.57f, 0.60f);
    public static readonly Material CreatureHide = Make("Creature Hide", 0.42f, 0.18f, 0.52f);
    public static readonly Material CreatureBelly = Make("Creature Belly", 0.85f, 0.70f, 0.30f);

    public static readonly Material EnemyRed = Make("Enemy Red", 0.60f, 0.08f, 0.06f);
    public static readonly Material EnemyDark = Make("Enemy Dark", 0.16f, 0.12f, 0.12f);
    public static readonly Material DroidWhite = Make("Droid White", 0.86f, 0.86f, 0.82f);
    public static readonly Material DroidOrange = Make("Droid Orange", 0.95f, 0.45f, 0.05f);
    public static readonly Material TankGreen = Make("Tank Green", 0.32f, 0.38f, 0.24f);
    public static readonly Material HenWhite = Make("Hen White", 0.95f, 0.93f, 0.88f);
    public static readonly Material HenComb = Make("Hen Comb", 0.85f, 0.10f, 0.08f);
    public static readonly Material HenBeak = Make("Hen Beak", 0.95f, 0.70f, 0.10f);

    public static readonly Material RedEye = Glow("Red Eye", 1f, 0.1f, 0.05f);
    public static readonly Material GreenEye = Glow("Green Eye", 0.5f, 1f, 0.2f);
    /// <summary>
    /// Built with Make although it follows the glowing eyes, so no emission is set on it.
    /// </summary>
    public static readonly Material White = Make("White", 0.95f, 0.95f, 0.95f);

    private static Material Make(string name, float r, float g, float b) => new(new Colour(r, g, b)) { Name = name };

    /// <summary>
    /// Emission is the base colour at nine tenths strength, so the hue stays the same: Red Eye, at
    /// 1, 0.1, 0.05, emits 0.9, 0.09, 0.045.
    /// </summary>
    private static Material Glow(string name, float r, float g, float b) =>
        new(new Colour(r, g, b)) { Name = name, Emission = new Colour(r, g, b) * 0.9f };
}
