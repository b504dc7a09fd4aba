using System.Numerics;
using Ironshift.Game.Content.GamePlay;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Population;

/// <summary>The play-testing overlay of the population's live counts: four black lines down the left, under the HUD's panels.</summary>
public static class PopulationStatus
{
    private const float Top = 330f;
    private const float LineHeight = 22f;

    public static Text[] Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas(scene, "PopulationStatus", sortOrder: 50);
        return [.. Enumerable.Range(0, 4).Select(i =>
        {
            var line = UiBuilder.Text(canvas, $"Line {i}", "", 0f, 0f, 360f, LineHeight, 18f);
            line.Color = Colour.Black;
            MissionWidgets.Anchor(line.Object, Vector2.Zero, new Vector2(12f, Top + (i * LineHeight)), new Vector2(360f, LineHeight));
            return line;
        })];
    }
}
