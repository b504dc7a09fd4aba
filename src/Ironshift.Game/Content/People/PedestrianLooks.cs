/*
 * Holds the wardrobe of the crowd as a fixed list, built once when the class is first used.
 * PeopleTemplates walks the list twice, making a friend and then a pedestrian from each entry.
 * Materials are shared between entries, so changing the colour of the brown shoes changes three
 * looks.
 */
using Ironshift.Game.Content.Models;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.People;

/// <summary>The city's pedestrians: women and men of different heights, skins and clothes, so a street never looks cloned.</summary>
public static class PedestrianLooks
{
    /// <summary>
    /// Static initialisers run from top to bottom, so these materials must stay above the list. One
    /// declared below it would still be null when the looks are made.
    /// </summary>
    private static readonly Material _red = Make("Red Coat", 0.72f, 0.14f, 0.14f);
    private static readonly Material _teal = Make("Teal Top", 0.12f, 0.52f, 0.55f);
    private static readonly Material _yellow = Make("Yellow Top", 0.88f, 0.72f, 0.18f);
    private static readonly Material _purple = Make("Purple Dress", 0.45f, 0.22f, 0.55f);
    private static readonly Material _grey = Make("Grey Suit", 0.34f, 0.35f, 0.38f);
    private static readonly Material _navy = Make("Navy", 0.12f, 0.16f, 0.32f);
    private static readonly Material _green = Make("Green Jacket", 0.22f, 0.42f, 0.22f);
    private static readonly Material _beige = Make("Beige Trousers", 0.68f, 0.60f, 0.45f);
    private static readonly Material _brown = Make("Brown Shoes", 0.30f, 0.18f, 0.10f);
    private static readonly Material _skinMid = Make("Skin Mid", 0.76f, 0.56f, 0.40f);
    private static readonly Material _blonde = Make("Blonde", 0.86f, 0.74f, 0.42f);
    private static readonly Material _greyHair = Make("Grey Hair", 0.70f, 0.70f, 0.70f);

    /// <summary>
    /// Position matters: PeopleTemplates leaves out the friend with the pedestrian's own index, so
    /// these eight looks give each pedestrian seven possible friends, and a list of one would give
    /// none. The same material for top and legs makes a suit or a dress, since a woman's skirt is
    /// made from the legs material.
    /// </summary>
    public static IReadOnlyList<PedestrianLook> All { get; } =
    [
        new("Woman in Red", true, 0.95f, _red, Palette.Black, Palette.SkinLight, Palette.Hair, Palette.Black),
        new("Man in Grey", false, 1.05f, _grey, _grey, Palette.SkinDark, Palette.Black, Palette.Black),
        new("Woman in Purple", true, 0.92f, _purple, _purple, Palette.SkinDark, Palette.Black, _brown),
        new("Man in Teal", false, 0.98f, _teal, Palette.Denim, _skinMid, Palette.Hair, Palette.White),
        new("Woman in Yellow", true, 1.0f, _yellow, Palette.Denim, _skinMid, _blonde, Palette.White),
        new("Man in Green", false, 1.1f, _green, _beige, Palette.SkinLight, _greyHair, _brown),
        new("Woman in Navy", true, 0.97f, _navy, _beige, Palette.SkinLight, _greyHair, _brown),
        new("Man in White", false, 0.94f, Palette.White, _navy, Palette.SkinDark, Palette.Black, Palette.Black),
    ];

    private static Material Make(string name, float r, float g, float b) => new(new Colour(r, g, b)) { Name = name };
}
