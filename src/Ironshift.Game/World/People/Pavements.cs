using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Game.World.People;

/// <summary>The city's pavements as walking loops round its blocks, for pedestrians to find the one they stand by.</summary>
public sealed class Pavements : Behaviour
{
    [Optional("a scene without blocks leaves pedestrians to wander")]
    public List<PavementLoop> loops = [];

    /// <summary>The loop whose line lies nearest <paramref name="point"/>, or none in a city without blocks.</summary>
    public PavementLoop? Nearest(Vector3 point) => loops.Count == 0 ? null : loops.MinBy(l => l.DistanceTo(point));
}
