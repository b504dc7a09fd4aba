using System.Globalization;
using System.Numerics;
using Ironshift.Game.Content.Frontend;
using Ironshift.Game.Content.Levels;
using Ironshift.Game.Mission;
using Ironshift.Game.Presentation;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Minimap;
using Ironshift.Platform.UI;
using static Ironshift.Game.Content.GamePlay.MissionWidgets;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>The mission's canvases: the HUD shown while playing, and the instruction panel of each level with its OK button.</summary>
public static class MissionHud
{
    private static readonly Colour _panel = new(0.05f, 0.08f, 0.14f, 0.78f);
    private static readonly Colour _accent = new(0.98f, 0.55f, 0.16f);

    /// <summary>The controls hint's box: from the left edge up to the rewarded powers left of the power buttons, three lines high.</summary>
    public static readonly Vector2 HintSize = new(680f, 66f);

    /// <summary>The HUD canvas, hidden until the mission shows it: the level caption, the career objective and the minimap.</summary>
    public static SceneObject BuildGeneral(Scene scene, GameManager mission)
    {
        var canvas = UiBuilder.Canvas(scene, "GamePlayCanvas");
        canvas.SetActive(false);
        var header = UiBuilder.Image(canvas, "LevelPanel", 20, 20, 300, 56, _panel);
        mission.levelNumberText = UiBuilder.Text(header.Object, "levelNumberText", "", 16, 0, 150, 56, 26);
        mission.targetHolder = UiBuilder.Panel(canvas, "Objectives", 20, ObjectiveRow, 420, 40);
        mission.targetHolder.AddComponent<LevelDataDisplayManager>(d => d.isTargetBase = true);
        // Bottom left, clear of the controls down the right; a rebinding with long key names grows it upwards.
        var hint = UiBuilder.Text(canvas, "ControlsHint", "", 0, 0, HintSize.X, HintSize.Y, 17, TextAlignment.LowerLeft);
        hint.Object.AddComponent<ControlsHint>(h => (h.text, h.robotMoves) = (hint, !GameManager.Rules.ThirdPersonBody));
        Anchor(hint.Object, new Vector2(0f, 1f), new Vector2(20f, -12f), HintSize);
        // Narrow enough to stay clear of the minimap while it shows.
        mission.openWorlText = UiBuilder.Text(canvas, "openWorlText", "BATTLE ZONE — roam the city", 0, 0, 800, 80, 48, TextAlignment.MiddleCenter).Object;
        Anchor(mission.openWorlText, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(800f, 80f));
        mission.openWorlText.SetActive(false);
        mission.miniMapCanvas = BuildMinimap(canvas);
        mission.rewardBtn = BonusRobotOffer(canvas);
        mission.generalCanvas = mission.GeneralCanvas = canvas;
        return canvas;
    }

    // The career's bonus-robot offer: the timed bonus button, whose claim hands out the bonus robot for the mission.
    private static SceneObject BonusRobotOffer(SceneObject canvas)
    {
        var holder = UiBuilder.Panel(canvas, "rewardBtn", 20, 240, 220, 80);
        holder.SetActive(false);
        BonusRewardButton.Build(holder, grantsRobot: true);
        return holder;
    }

    private static SceneObject BuildMinimap(SceneObject canvas)
    {
        var map = UiBuilder.Image(canvas, "miniMapCanvas", 0, 0, 200, 200, new Colour(0.08f, 0.1f, 0.14f, 0.85f)).Object;
        Anchor(map, new Vector2(1f, 0f), new Vector2(-20f, 84f), new Vector2(200f, 200f));
        map.AddComponent<Minimap>(m => m.Size = 200f);
        return map;
    }

    /// <summary>The instruction canvas: one hidden briefing panel per level index and the OK button that starts the level.</summary>
    public static SceneObject BuildInstructions(Scene scene, GameManager mission, IReadOnlyList<LevelRow> rows)
    {
        var canvas = UiBuilder.Canvas(scene, "InstructionCanvas", sortOrder: 10);
        var veil = canvas.CreateChild("Veil");
        veil.AddComponent<RectTransform>().Stretch();
        veil.AddComponent<Image>(i => i.Color = new Colour(0f, 0f, 0f, 0.45f));
        var card = UiBuilder.Image(canvas, "Card", 0, 0, 720, 380, _panel).Object;
        Anchor(card, new Vector2(0.5f), Vector2.Zero, new Vector2(720f, 380f), new Vector2(0.5f));
        UiBuilder.Image(card, "Accent", 0, 0, 720, 8, _accent);
        var panels = UiBuilder.Panel(card, "Instructions", 0, 0, 720, 380);
        foreach (var row in rows)
        {
            var panel = UiBuilder.Panel(panels, $"Instruction {row.Level}", 0, 0, 720, 380);
            panel.SetActive(false);
            UiBuilder.Text(panel, "Title", $"LEVEL {row.Level.ToString(CultureInfo.InvariantCulture)}", 0, 40, 720, 60, 44, TextAlignment.MiddleCenter).Color = _accent;
            UiBuilder.Text(panel, "Briefing", row.Briefing, 60, 120, 600, 120, 24, TextAlignment.MiddleCenter);
        }
        BriefingTyper.Build(card, 228);
        mission.okButton = UiBuilder.Button(card, "okButton", "OK", 270, 280, 180, 60, mission.Landing_Instrction_off).Object;
        mission.okButton.SetActive(false);
        canvas.SetActive(false);
        mission.Instructions = panels;
        mission.instructionsCanvas = mission.InstructionCanvas = canvas;
        return canvas;
    }

    /// <summary>The objective line a level shows when it starts.</summary>
    public static SceneObject Objective(SceneObject objectives, string name, LevelRow row)
    {
        var text = row.Points > 0
            ? $"Objective: {Amounts.Text(row.Points)} points"
            : $"Objective: destroy {row.TotalKills.ToString(CultureInfo.InvariantCulture)} enemies";
        var line = UiBuilder.Image(objectives, name, 0, 0, 460, 40, _panel).Object;
        var shown = UiBuilder.Text(line, "Text", text, 14, 0, 440, 40, 22);
        line.AddComponent<ObjectiveProgress>(p =>
        {
            p.text = shown;
            p.objective = text;
            p.target = row.Points > 0 ? row.Points : row.TotalKills;
            p.byPoints = row.Points > 0;
        });
        line.SetActive(false);
        return line;
    }
}
