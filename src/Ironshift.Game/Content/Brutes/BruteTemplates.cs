using System.Numerics;
using Ironshift.Game.Content.City;
using Ironshift.Game.Enemies.Brutes;
using Ironshift.Game.Mission;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Brutes;

/// <summary>The brutes the city's spawner lets out and their intro pieces, made once per scene as inactive templates.</summary>
public sealed record BruteTemplates(EnemyController Gorilla, EnemyController Hammer, SceneObject[] CutScenes, Vector3[] CutscenePos)
{
    public static BruteTemplates Build(Scene scene, CityLayout layout)
    {
        var holder = scene.CreateObject("Brute Templates", active: false);
        var debris = BruteProps.Debris(holder);
        var (pieces, places) = BruteCutscenes.Build(holder, layout);
        return new BruteTemplates(BruteBuilder.Gorilla(scene, holder, debris), BruteBuilder.Hammer(scene, holder, debris), pieces, places);
    }

    /// <summary>Hands the brutes to the city's spawner and their intro pieces to the mission, which plays them when a brute first comes.</summary>
    public void Wire(GameManager mission, AIContoller population)
    {
        (population.gorilla, population.hammer) = (Gorilla.Object, Hammer.Object);
        (mission.cutScenes, mission.cutscenePos) = (CutScenes, CutscenePos);
    }
}
