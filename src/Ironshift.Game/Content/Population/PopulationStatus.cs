using System.Numerics;
using Ironshift.Game.Content.GamePlay;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Population;

/// <summary>The play-testing overlay of the population's live counts: four black lines at the top left.</summary>
public static class PopulationStatus
{
    public static Text[] Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas(scene, "PopulationStatus", sortOrder: 50);
        return [.. Enumerable.Range(0, 4).Select(i =>
        {
            var line = UiBuilder.Text(canvas, $"Line {i}", "", 0f, 0f, 360f, 26f, 20f);
            line.Color = Colour.Black;
            MissionWidgets.Anchor(line.Object, new Vector2(0f, 1f), new Vector2(12f, -12f - (i * 26f)), new Vector2(360f, 26f));
            return line;
        })];
    }
}
