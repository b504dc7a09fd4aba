/*
 * Holds the materials that the city's builders draw on, so pieces of the same kind share one. Most
 * are fixed and made with the instance; facades and shopfronts are made on first request, then
 * kept in a dictionary under the counts that set their look. The textures for windows, shop panes
 * and road paint are static and serve every instance. Widths and heights are rounded to whole bays
 * and storeys before lookup, which keeps windows from being cut off and lets buildings of nearly
 * equal size share a material.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.City;

/// <summary>
/// The city's surfaces. Facades share a few window textures; each facade material repeats its texture to a whole number
/// of windows for its building, and identical ones are reused. The water material is the city's own, since its texture scrolls.
/// </summary>
public sealed class CityMaterials
{
    /// <summary>Metres per storey and per window bay on the facades.</summary>
    public const float Storey = 3.5f;

    /// <summary>
    /// Sets both the cells of the window textures and the divisor in Facade(), which must agree for
    /// windows to come out whole.
    /// </summary>
    private const int WindowsPerTile = 4;

    /// <summary>
    /// Facade() picks from this array by index, so reordering it recolours a city built from the
    /// same seed.
    /// </summary>
    private static readonly Colour[] _facadeColours =
    [
        new(0.80f, 0.77f, 0.70f), new(0.58f, 0.64f, 0.72f), new(0.86f, 0.78f, 0.60f), new(0.66f, 0.50f, 0.44f),
        new(0.72f, 0.80f, 0.82f), new(0.52f, 0.54f, 0.60f), new(0.90f, 0.88f, 0.84f), new(0.60f, 0.68f, 0.58f),
        new(0.76f, 0.58f, 0.46f), new(0.44f, 0.48f, 0.56f),
    ];

    /// <summary>
    /// The textures differ in their second colour and their seed; the cell count has to stay the
    /// same for all, as Facade() scales them alike.
    /// </summary>
    private static readonly ProceduralTexture[] _windowTextures =
    [
        new(TexturePattern.Windows, Colour.White, new Colour(0.20f, 0.26f, 0.34f), cells: WindowsPerTile, size: 128, seed: 3),
        new(TexturePattern.Windows, Colour.White, new Colour(0.30f, 0.38f, 0.44f), cells: WindowsPerTile, size: 128, seed: 11),
        new(TexturePattern.Windows, Colour.White, new Colour(0.16f, 0.18f, 0.24f), cells: WindowsPerTile, size: 128, seed: 29),
    ];

    // Lane dashes and crossings share one texture so they merge into the same batches.
    private static readonly ProceduralTexture _roadPaint = new(TexturePattern.Stripes, new Colour(0.95f, 0.95f, 0.90f), new Colour(0.25f, 0.25f, 0.27f), cells: 2, size: 16);

    // Shop windows: one big pane per bay on a dark frame.
    private static readonly ProceduralTexture _shopWindows = new(TexturePattern.Windows, new Colour(0.18f, 0.17f, 0.16f), new Colour(0.55f, 0.65f, 0.70f), cells: 1, size: 32, seed: 17);

    /// <summary>
    /// The key holds everything that differs between facades, so widths of 34.2 and 35.9, both 10
    /// bays, share a material when the rest matches.
    /// </summary>
    private readonly Dictionary<(int Colour, int Texture, int Bays, int Storeys), Material> _facades = [];
    /// <summary>
    /// Keyed by bay count alone, since colour, texture and vertical scale are the same for all.
    /// </summary>
    private readonly Dictionary<int, Material> _shopfronts = [];

    public CityMaterials()
    {
        Water = new Material(new Colour(0.35f, 0.55f, 0.75f), new ProceduralTexture(TexturePattern.Noise, new Colour(0.10f, 0.30f, 0.50f), new Colour(0.45f, 0.70f, 0.85f), cells: 6, size: 128, seed: 5))
        {
            Name = "Harbour Water",
            TextureScale = new Vector2(120f, 60f),
        };
    }

    /// <summary>
    /// The scale counts repeats over the whole box, not metres: 60 across the default slab of 676
    /// makes each about 11 wide.
    /// </summary>
    public Material Asphalt { get; } = new(new Colour(0.9f, 0.9f, 0.92f), new ProceduralTexture(TexturePattern.Noise, new Colour(0.20f, 0.20f, 0.22f), new Colour(0.30f, 0.30f, 0.32f), cells: 16, size: 128, seed: 2))
    {
        Name = "Asphalt",
        TextureScale = new Vector2(60f, 60f),
    };

    /// <summary>
    /// Five repeats over a 40-wide block make each 8 wide; another BlockSize stretches the pattern
    /// unless this changes with it.
    /// </summary>
    public Material Sidewalk { get; } = new(Colour.White, new ProceduralTexture(TexturePattern.Checker, new Colour(0.68f, 0.67f, 0.64f), new Colour(0.62f, 0.61f, 0.58f), cells: 8))
    {
        Name = "Sidewalk",
        TextureScale = new Vector2(5f, 5f),
    };

    public Material Grass { get; } = new(Colour.White, new ProceduralTexture(TexturePattern.Noise, new Colour(0.25f, 0.46f, 0.18f), new Colour(0.36f, 0.58f, 0.24f), cells: 8, seed: 9))
    {
        Name = "Grass",
        TextureScale = new Vector2(4f, 4f),
    };

    /// <summary>
    /// Laid on the outskirts slab, which is much larger than a block, hence far more repeats than
    /// the sidewalk has.
    /// </summary>
    public Material Field { get; } = new(Colour.White, new ProceduralTexture(TexturePattern.Noise, new Colour(0.30f, 0.42f, 0.20f), new Colour(0.45f, 0.52f, 0.28f), cells: 8, seed: 13))
    {
        Name = "Field",
        TextureScale = new Vector2(60f, 60f),
    };

    public Material Paving { get; } = new(Colour.White, new ProceduralTexture(TexturePattern.Checker, new Colour(0.82f, 0.76f, 0.66f), new Colour(0.70f, 0.64f, 0.56f), cells: 8))
    {
        Name = "Plaza Paving",
        TextureScale = new Vector2(6f, 6f),
    };

    /// <summary>Dashed centre line: the stripes run along the texture's height, one dash and one gap per two metres at this scale.</summary>
    public Material LaneDash { get; } = new(Colour.White, _roadPaint)
    {
        Name = "Lane Dash",
        TextureScale = new Vector2(1f, 10f),
    };

    /// <summary>
    /// The lane dashes' paint at half their repeats: 5 along a crossing of 11 make each 2.2 long.
    /// </summary>
    public Material Crossing { get; } = new(Colour.White, _roadPaint)
    {
        Name = "Crossing",
        TextureScale = new Vector2(1f, 5f),
    };

    public Material Roof { get; } = new(new Colour(0.30f, 0.30f, 0.33f)) { Name = "Roof" };

    public Material RoofUnit { get; } = new(new Colour(0.62f, 0.63f, 0.66f)) { Name = "Roof Unit" };

    public Material Concrete { get; } = new(new Colour(0.60f, 0.59f, 0.56f)) { Name = "Concrete" };

    public Material Fence { get; } = new(Colour.White, new ProceduralTexture(TexturePattern.Stripes, new Colour(0.85f, 0.75f, 0.15f), new Colour(0.15f, 0.15f, 0.15f), cells: 6, size: 32))
    {
        Name = "Fence",
        TextureScale = new Vector2(1f, 1f),
    };

    public Material Pole { get; } = new(new Colour(0.22f, 0.24f, 0.26f)) { Name = "Pole" };

    /// <summary>
    /// The emission makes the lamp look lit by itself; it is a surface colour and adds no light
    /// source.
    /// </summary>
    public Material LampGlow { get; } = new(new Colour(1f, 0.93f, 0.75f)) { Name = "Lamp", Emission = new Colour(1f, 0.85f, 0.55f) };

    public Material Trunk { get; } = new(new Colour(0.36f, 0.25f, 0.15f)) { Name = "Trunk" };

    public Material Leaves { get; } = new(new Colour(0.22f, 0.48f, 0.20f)) { Name = "Leaves" };

    public Material LeavesLight { get; } = new(new Colour(0.38f, 0.60f, 0.22f)) { Name = "Leaves Light" };

    public Material Stone { get; } = new(new Colour(0.78f, 0.76f, 0.72f)) { Name = "Stone" };

    public Material FountainWater { get; } = new(new Colour(0.45f, 0.75f, 0.95f, 0.8f)) { Name = "Fountain Water", Emission = new Colour(0.05f, 0.12f, 0.18f) };

    public Material Bench { get; } = new(new Colour(0.45f, 0.30f, 0.18f)) { Name = "Bench" };

    public Material Hull { get; } = new(new Colour(0.85f, 0.85f, 0.82f)) { Name = "Boat Hull" };

    public Material HullStripe { get; } = new(new Colour(0.10f, 0.25f, 0.55f)) { Name = "Boat Stripe" };

    /// <summary>
    /// Emission equals the base colour, so a sign glows in its own hue. Buildings pick by the
    /// array's length, so entries can be added freely, but the array must not be empty.
    /// </summary>
    public Material[] Neon { get; } =
    [
        new(new Colour(1f, 0.2f, 0.5f)) { Name = "Neon Pink", Emission = new Colour(1f, 0.2f, 0.5f) },
        new(new Colour(0.2f, 0.9f, 1f)) { Name = "Neon Cyan", Emission = new Colour(0.2f, 0.9f, 1f) },
        new(new Colour(1f, 0.8f, 0.2f)) { Name = "Neon Amber", Emission = new Colour(1f, 0.8f, 0.2f) },
    ];

    /// <summary>
    /// Chosen by index up to the array's length, in the same way as Neon, so it needs at least one
    /// entry.
    /// </summary>
    public Material[] Awnings { get; } =
    [
        new(new Colour(0.75f, 0.12f, 0.10f)) { Name = "Awning Red" },
        new(new Colour(0.10f, 0.45f, 0.25f)) { Name = "Awning Green" },
        new(new Colour(0.12f, 0.25f, 0.60f)) { Name = "Awning Blue" },
        new(new Colour(0.90f, 0.55f, 0.10f)) { Name = "Awning Orange" },
    ];

    public Material Water { get; }

    /// <summary>
    /// Lets callers draw an index that fits without seeing the private array.
    /// </summary>
    public int FacadeColourCount => _facadeColours.Length;

    public int WindowTextureCount => _windowTextures.Length;

    /// <summary>A facade of colour <paramref name="colour"/> and texture <paramref name="texture"/> sized for a building of whole bays and storeys.</summary>
    public Material Facade(int colour, int texture, float width, float height)
    {
        // A width of 30.9 gives 8.8, so 9 bays; Max keeps a very narrow building from getting
        // none, which would scale the texture to zero.
        var bays = Math.Max(1, (int)MathF.Round(width / Storey));
        // Buildings pass a height that is already a whole number of storeys, so rounding only
        // clears floating-point error.
        var storeys = Math.Max(1, (int)MathF.Round(height / Storey));
        // The remainder wraps an index past the end, so colour 12 of ten becomes 2. It keeps the
        // sign of a negative number, so both indices must be zero or more.
        var key = (colour % _facadeColours.Length, texture % _windowTextures.Length, bays, storeys);
        if (!_facades.TryGetValue(key, out var material))
        {
            // For 9 bays and 6 storeys the scale is 2.25 by 1.5, and with four windows a repeat
            // that shows exactly 9 by 6. The casts matter: in whole numbers 9 / 4 would be 2.
            material = new Material(_facadeColours[key.Item1], _windowTextures[key.Item2])
            {
                Name = $"Facade {key.Item1}.{key.Item2} {bays}x{storeys}",
                TextureScale = new Vector2(bays / (float)WindowsPerTile, storeys / (float)WindowsPerTile),
            };
            _facades[key] = material;
        }
        // The same object goes to each building with this key, so changing it later would change
        // them all.
        return material;
    }

    /// <summary>A ground-floor band of shop windows, one pane per bay across <paramref name="width"/>.</summary>
    public Material Shopfront(float width)
    {
        // A shop bay is one and a half facade bays, 5.25 wide: a width of 30.9 gives 5.9, so 6
        // panes.
        var bays = Math.Max(1, (int)MathF.Round(width / (Storey * 1.5f)));
        if (!_shopfronts.TryGetValue(bays, out var material))
        {
            // The texture holds one pane, so the bay count is the horizontal scale with no
            // division, and 1 keeps a single row.
            material = new Material(Colour.White, _shopWindows) { Name = $"Shopfront {bays}", TextureScale = new Vector2(bays, 1f) };
            _shopfronts[bays] = material;
        }
        // Shared between buildings with the same number of bays, as facades are, so callers should
        // not alter it.
        return material;
    }
}
