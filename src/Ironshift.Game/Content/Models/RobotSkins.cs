using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

/// <summary>
/// The five skin sets (0-4). Every list is ordered by slot: 0 main paint, 1 second paint, 2 dark trim, 3 glow
/// (the wing list is rotor blades then hub). The mission controller's fields for set s are RobotMat, RobotLegMat, CarMat, f1Mats,
/// busMats, jetMats, DroneMat, heliMats and wingsMats, each followed by s for sets 1 to 4.
/// </summary>
public static class RobotSkins
{
    public const int Count = 5;

    public const int Main = 0;
    public const int Second = 1;
    public const int Trim = 2;
    public const int Glow = 3;

    private static readonly (string Name, Colour Main, Colour Second, Colour Trim, Colour Glow)[] _schemes =
    [
        ("Crimson", new(0.78f, 0.09f, 0.07f), new(0.78f, 0.80f, 0.84f), new(0.14f, 0.14f, 0.17f), new(0.3f, 0.9f, 1f)),
        ("Cobalt", new(0.10f, 0.28f, 0.85f), new(0.93f, 0.93f, 0.90f), new(0.10f, 0.12f, 0.22f), new(1f, 0.55f, 0.1f)),
        ("Gold", new(0.95f, 0.70f, 0.08f), new(0.10f, 0.10f, 0.11f), new(0.28f, 0.28f, 0.30f), new(1f, 0.15f, 0.1f)),
        ("Jade", new(0.16f, 0.58f, 0.26f), new(0.36f, 0.38f, 0.42f), new(0.10f, 0.13f, 0.11f), new(0.8f, 1f, 0.2f)),
        ("Violet", new(0.48f, 0.14f, 0.74f), new(0.98f, 0.50f, 0.10f), new(0.12f, 0.08f, 0.16f), new(1f, 0.3f, 0.85f)),
    ];

    /// <summary>Which skin set each robot (0-4) wears when selected.</summary>
    private static readonly int[] _setOfRobot = [0, 3, 4, 1, 2];

    private static readonly Lazy<RobotSkin>[] _sets = [.. Enumerable.Range(0, Count).Select(s => new Lazy<RobotSkin>(() => Make(s)))];

    /// <summary>Skin set <paramref name="set"/> (0-4); anything else falls back to set 0.</summary>
    public static RobotSkin Set(int set) => _sets[set is >= 0 and < Count ? set : 0].Value;

    /// <summary>The skin set robot <paramref name="robotIndex"/> wears.</summary>
    public static RobotSkin ForRobot(int robotIndex) => Set(_setOfRobot[Math.Clamp(robotIndex, 0, Count - 1)]);

    private static RobotSkin Make(int set)
    {
        var (name, main, second, trim, glow) = _schemes[set];
        var mainMaterial = new Material(main) { Name = $"{name} Main" };
        var secondMaterial = new Material(second) { Name = $"{name} Second" };
        var trimMaterial = new Material(trim) { Name = $"{name} Trim" };
        var glowMaterial = new Material(glow) { Name = $"{name} Glow", Emission = glow * 0.9f };
        Material[] body = [mainMaterial, secondMaterial, trimMaterial, glowMaterial];
        Material[] Copy() => [.. body];
        return new RobotSkin(
            set,
            RobotMat: body,
            RobotLegMat: Copy(),
            CarMat: Copy(),
            F1Mats: [secondMaterial, mainMaterial, trimMaterial, glowMaterial],
            BusMats: Copy(),
            JetMats: Copy(),
            DroneMat: Copy(),
            HeliMats: Copy(),
            WingsMats: [trimMaterial, secondMaterial]);
    }
}
