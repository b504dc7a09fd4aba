/*
 * Gives each block of the city grid one square walking loop, centred on the block at kerb height,
 * and hands the list to a new Pavements object.
 */
using System.Numerics;
using Ironshift.Game.Content.City;
using Ironshift.Game.World.People;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.People;

/// <summary>The walking loops of a city's pavements: one down the middle of each block's sidewalk.</summary>
public static class PavementMap
{
    public const string Name = "Pavements";

    public static Pavements Build(Scene scene, CityLayout layout)
    {
        // Measured from the block's centre: a 60 m block with a 4 m sidewalk gives (60 - 4) / 2 =
        // 28, which is 2 m in from the edge at 30.
        var half = (layout.BlockSize - layout.SidewalkWidth) * 0.5f;
        var loops = new List<PavementLoop>();
        for (var column = 0; column < layout.BlocksX; column++)
        {
            for (var row = 0; row < layout.BlocksZ; row++)
                loops.Add(new PavementLoop(new Vector3(layout.BlockCentreX(column), CityGround.Kerb, layout.BlockCentreZ(row)), half));
        }
        return scene.CreateObject(Name).AddComponent<Pavements>(p => p.loops = loops);
    }
}
