/*
 * Puts four advertising screens round the plaza block, one at the middle of each side, turned to
 * its centre. Each is a pole with a flat cube on top, and the cube's renderer and SpriteChanger
 * are given the same material, so a picture set by the changer shows on that screen alone.
 */
using System.Numerics;
using Ironshift.Game.Presentation.Changers;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.City;

/// <summary>Lit advertising screens round the plaza; each shows another of the city's adverts whenever it comes on.</summary>
internal static class CityAdverts
{
    /// <summary>
    /// Height of the pole, and so of the board's lower edge; the board's centre is half its own
    /// height further up, at 6 + 2 = 8.
    /// </summary>
    private const float BoardHeight = 6f;

    /// <summary>
    /// Width, height and thickness, used directly as the cube's scale.
    /// </summary>
    private static readonly Vector3 _board = new(8f, 4f, 0.3f);

    private static readonly ProceduralTexture[] _adverts =
    [
        new(TexturePattern.Stripes, Colour.FromHex("#FF8A3C"), Colour.FromHex("#2A0E3D"), cells: 5),
        new(TexturePattern.Checker, Colour.FromHex("#4FD8FF"), Colour.FromHex("#0B1E3A"), cells: 4),
        new(TexturePattern.Noise, Colour.FromHex("#FF4F6D"), Colour.FromHex("#FFD24A"), cells: 6, seed: 3),
        new(TexturePattern.Stripes, Colour.FromHex("#7CFF9A"), Colour.FromHex("#10301C"), cells: 9),
    ];

    public static void Add(SceneObject city, CityLayout layout, CityMaterials materials)
    {
        var centre = new Vector3(layout.BlockCentreX(layout.PlazaColumn), CityGround.Kerb, layout.BlockCentreZ(layout.PlazaRow));
        // Keeps the poles 2 inside the block's edge: with 40-wide blocks they stand 18 from the
        // centre.
        var edge = (layout.BlockSize * 0.5f) - 2f;
        Vector3[] sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
        for (var i = 0; i < sides.Length; i++)
        {
            var foot = centre + (sides[i] * edge);
            // Faces the middle of the plaza, where the player starts.
            var yaw = Euler.ToDegrees(MathF.Atan2(-sides[i].X, -sides[i].Z));
            // The yaw comes out as -90 for the +X side and 0 for the -Z side, which both point
            // back to the centre.
            Screen(city, materials, $"Advert Screen {i}", foot, yaw);
        }
    }

    private static void Screen(SceneObject city, CityMaterials materials, string name, Vector3 foot, float yaw)
    {
        CityPieces.Shape(city, name + " Pole", PrimitiveShape.Cylinder, foot + new Vector3(0f, BoardHeight * 0.5f, 0f), new Vector3(0.35f, BoardHeight, 0.35f), materials.Pole);
        // The screen is a sibling of its pole, not its parent, so the board's scale does not
        // stretch the pole.
        var screen = city.CreateChild(name);
        screen.Transform.LocalPosition = foot + new Vector3(0f, BoardHeight + (_board.Y * 0.5f), 0f);
        screen.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        screen.Transform.LocalScale = _board;
        // Its own material, so each screen changes apart from the others; not merged, as its picture changes.
        var material = new Material(Colour.White) { Name = name, Emission = new Colour(0.45f, 0.45f, 0.45f) };
        screen.AddComponent<MeshRenderer>(r => (r.Shape, r.Material) = (PrimitiveShape.Cube, material));
        // The spread gives each changer an array of its own, while the textures in it are shared.
        screen.AddComponent<SpriteChanger>(c => (c.sprites, c.mat) = ([.. _adverts], material));
    }
}
