using System.Numerics;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Hazards;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Autoplay;

/// <summary>
/// Mines and marked strike zones bend the robot's run: near one it is pushed away and round it, so it skirts the
/// danger and still gets where it was going.
/// </summary>
public static class Hazards
{
    /// <summary>How wide a berth a mine gets.</summary>
    public const float MineClearance = 4f;

    /// <summary>The extra distance beyond a hazard's edge at which the robot starts to turn away.</summary>
    public const float Margin = 5f;

    /// <summary>The places to keep out of now, with their radii.</summary>
    public static IEnumerable<(Vector3 At, float Radius)> Around(Scene scene) => Around(scene, scene.FindComponents<AirStrike>());

    /// <summary>Whether <paramref name="behaviour"/> is of the kind the strike zones are found by.</summary>
    public static bool Watches(Behaviour behaviour) => behaviour is AirStrike;

    /// <summary>The same, with the strike zones taken from <paramref name="behaviours"/> the caller has already found.</summary>
    public static IEnumerable<(Vector3 At, float Radius)> Around(Scene scene, IEnumerable<Behaviour> behaviours)
    {
        foreach (var mine in scene.FindAllWithTag(Tags.LandMine))
            yield return (mine.Transform.Position, MineClearance);
        foreach (var behaviour in behaviours)
        {
            if (behaviour is AirStrike { dead: false } strike)
                yield return (strike.Transform.Position, AirStrike.Radius);
        }
    }

    /// <summary>The flat run direction <paramref name="wish"/> bent away from and round every hazard near <paramref name="from"/>.</summary>
    public static Vector3 Skirt(IEnumerable<(Vector3 At, float Radius)> hazards, Vector3 from, Vector3 wish)
    {
        var bent = wish;
        foreach (var (at, radius) in hazards)
        {
            var away = Targets.Flat(from - at);
            var distance = away.Length();
            var edge = radius + Margin;
            if (distance >= edge)
                continue;
            away = distance < 1e-3f ? Vector3.UnitX : away / distance;
            var push = Math.Clamp((edge - distance) / Margin, 0f, 2f);
            // Round the side the wish already leans to, so a head-on approach does not stall against the push.
            var round = new Vector3(-away.Z, 0f, away.X);
            if (Vector3.Dot(round, wish) < 0f)
                round = -round;
            bent += (away + round) * push;
        }
        return bent.LengthSquared() < 1e-6f ? wish : Vector3.Normalize(bent);
    }
}
