/*
 * Builds the small status displays on the HUD canvas and gives the UIManager the texts and tiles
 * that change during play. Build calls one helper for each piece and stores what it returns; the
 * points panel also carries its own components, which hold its two number texts. The starting
 * texts, such as "Beginner" and "0", stay until something writes to them. The power-up tiles are
 * all made at once and hidden, so a mode only has to activate its own.
 */
using Ironshift.Game.Content.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>The HUD's status pieces: the player's title, the gem count, the mines-and-missiles points and bomb panel, and the power-up row.</summary>
public static class HudStatus
{
    /// <summary>Last robot standing shows the first six, mines and missiles the last three, in the same places.</summary>
    private static readonly (string Label, Colour Colour)[] _powerUps =
    [
        ("SHIELD", new Colour(0.35f, 0.7f, 1f)),
        ("SPEED", new Colour(0.4f, 0.95f, 0.5f)),
        ("DAMAGE", new Colour(1f, 0.4f, 0.3f)),
        ("ARMOR", new Colour(0.75f, 0.75f, 0.8f)),
        ("REGEN", new Colour(1f, 0.45f, 0.75f)),
        ("RADAR", new Colour(1f, 0.85f, 0.3f)),
        ("SCANNER", new Colour(0.4f, 0.95f, 0.9f)),
        ("MISSILE", new Colour(1f, 0.55f, 0.2f)),
        ("SHIELD", new Colour(0.35f, 0.7f, 1f)),
    ];

    private const float PowerUpSize = 64f;
    private const float PowerUpGap = 6f;
    /// <summary>
    /// Index of the first tile in the second group: entries 0 to 5 belong to last robot standing, 6
    /// to 8 to mines and missiles.
    /// </summary>
    private const int FirstModeFourPowerUp = 6;

    public static void Build(SceneObject hudCanvas, UIManager hud)
    {
        // The badge sits inside the level panel, so that panel must already be on the canvas under
        // this name. Without it the badge is skipped and currentRank is left as it was.
        if (hudCanvas.Find("LevelPanel") is { } level)
            hud.currentRank = TitleBadge(level);
        hud.currentDimond = Gems(hudCanvas);
        hud.bombDefusedText = PointsPanel(hudCanvas);
        hud.powerUps = PowerUps(hudCanvas);
    }

    private static Text TitleBadge(SceneObject levelPanel)
    {
        var badge = UiBuilder.Image(levelPanel, "RankBadge", 168, 10, 122, 36, new Colour(1f, 0.82f, 0.25f, 0.16f)).Object;
        UiBuilder.Image(badge, "Star", 6, 6, 24, 24, Colour.White).Picture = Icons.Star(24, MissionWidgets.Gold);
        var title = UiBuilder.Text(badge, "currentRank", "Beginner", 34, 0, 84, 36, 17, TextAlignment.MiddleCenter);
        title.Color = MissionWidgets.Gold;
        return title;
    }

    private static Text Gems(SceneObject canvas)
    {
        var box = UiBuilder.Image(canvas, "GemPanel", 896, MissionWidgets.StatusRow, 144, 40, MissionWidgets.Card).Object;
        UiBuilder.Image(box, "Gem", 10, 6, 28, 28, Colour.White).Picture = Icons.Gem(28);
        return UiBuilder.Text(box, "currentDimond", "0", 44, 0, 88, 40, 22, TextAlignment.MiddleRight);
    }

    /// <summary>"POINTS current / total" and the bomb counter, shown in mines and missiles only; returns the bomb text.</summary>
    private static Text PointsPanel(SceneObject canvas)
    {
        var panel = UiBuilder.Image(canvas, "PointsPanel", 20, MissionWidgets.ObjectiveRow, 420, 40, MissionWidgets.Panel).Object;
        UiBuilder.Text(panel, "Label", "POINTS", 14, 0, 80, 40, 18).Color = MissionWidgets.Gold;
        var current = UiBuilder.Text(panel, "remainingPoints", "0", 92, 0, 84, 40, 22, TextAlignment.MiddleRight);
        UiBuilder.Text(panel, "Slash", "/", 178, 0, 16, 40, 22, TextAlignment.MiddleCenter);
        var total = UiBuilder.Text(panel, "totalPoints", "0", 196, 0, 84, 40, 22);
        UiBuilder.Image(panel, "Divider", 288, 8, 2, 24, new Colour(1f, 1f, 1f, 0.25f));
        var bombs = UiBuilder.Text(panel, "bombDefusedText", "BOMB: 0/1", 300, 0, 110, 40, 20, TextAlignment.MiddleCenter);
        // In PointsHandler the field remainingPoints drives the figure left of the slash and
        // totalPoints the one on the right; the bomb text is not its concern and goes back to the
        // UIManager.
        panel.AddComponent<PointsHandler>(p => (p.totalPoints, p.remainingPoints) = (total, current));
        panel.AddComponent<LevelDataDisplayManager>(d => d.pointBase = true);
        return bombs;
    }

    /// <summary>
    /// The returned array keeps the order of _powerUps, and SHIELD is in it twice, at 0 and 8. Code
    /// that picks a tile must go by index, and moving a table entry changes which tile an index
    /// means.
    /// </summary>
    private static SceneObject[] PowerUps(SceneObject canvas)
    {
        // Under the mode's counter panel, the tallest of which is 96 high.
        var row = UiBuilder.Panel(canvas, "powerUps", 20, MissionWidgets.CounterTop + 108f, 6 * (PowerUpSize + PowerUpGap), PowerUpSize);
        var items = new SceneObject[_powerUps.Length];
        for (var i = 0; i < items.Length; i++)
        {
            // The second group starts again from the left: tile 6 takes slot 0, 7 slot 1 and 8
            // slot 2. With a step of 64 + 6 = 70 units, tiles 2 and 8 both sit at 140, so the two
            // groups must not be shown together.
            var slot = i < FirstModeFourPowerUp ? i : i - FirstModeFourPowerUp;
            var (label, colour) = _powerUps[i];
            var tile = UiBuilder.Image(row, $"PowerUp {i}", slot * (PowerUpSize + PowerUpGap), 0, PowerUpSize, PowerUpSize, MissionWidgets.Card).Object;
            var disc = UiBuilder.Image(tile, "Icon", 19, 7, 26, 26, colour);
            disc.Round = true;
            UiBuilder.Text(tile, "Label", label, 0, 34, PowerUpSize, 20, 11, TextAlignment.MiddleCenter).Color = colour;
            // Only the tile itself is switched off; its icon and label come back with it when it
            // is activated.
            tile.SetActive(false);
            items[i] = tile;
        }
        return items;
    }
}
