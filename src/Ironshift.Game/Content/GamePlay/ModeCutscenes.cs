/*
 * Builds the opening shots that play around the player's spawn point and hands their objects to
 * the GameManager. Build picks the career or the arena intro, or neither, and each is put together
 * from the same parts: a letterboxed canvas, a caption, a skip button and a camera that follows a
 * path given relative to the spawn. The spawn points, and for the career intro the HUD and
 * instruction canvases, are read from the mission while building, so they must be set beforehand.
 * The career canvas starts active, while the arena canvases wait hidden until they are switched
 * on.
 */
using System.Globalization;
using System.Numerics;
using Ironshift.Game.Content.Levels;
using Ironshift.Game.Mission;
using Ironshift.Game.Presentation;
using Ironshift.Game.Presentation.Cutscenes;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;
using Ironshift.Platform.UI;
using static Ironshift.Game.Content.GamePlay.MissionWidgets;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>The intros: a fly-over of the city before the first career level, and two shots of the arena before last robot standing.</summary>
public static class ModeCutscenes
{
    /// <summary>Game seconds the career fly-over lasts when it is not skipped.</summary>
    public const float FlyoverSeconds = 14f;

    public const string CareerIntroLine = "Enemy robots have taken the city. Drive them out, street by street.";

    /// <summary>
    /// Captions and skip buttons are offset by half of this, 48 units up from the bottom edge, to
    /// sit on the foot bar's centre line.
    /// </summary>
    private const float BarHeight = 96f;

    /// <summary>
    /// Levels count from 1 and spawn points from 0, so level 3 uses child 2. A career fly-over
    /// asked for at any level but the first builds nothing.
    /// </summary>
    public static void Build(Scene scene, GameManager mission, ModeIntro intro, int currentLevel)
    {
        var spawn = SpawnOf(mission, currentLevel - 1);
        if (intro == ModeIntro.CareerFlyover && currentLevel == 1)
            CareerIntro(scene, mission, spawn);
        else if (intro == ModeIntro.ArenaCutscene)
            ArenaIntro(scene, mission, spawn, RivalsOf(currentLevel));
    }

    private static void CareerIntro(Scene scene, GameManager mission, Vector3 spawn)
    {
        var cutscene = Letterboxed(scene, "cutscene", active: true);
        // Left empty because the typer is given the line to write into it.
        var caption = Caption(cutscene, "cutsceneInstruction", "");
        caption.Object.AddComponent<AutoTyper2>(t => (t.textBox, t.text) = (caption, CareerIntroLine));
        // The centre pivot puts the caption's middle on the bar's centre line, and the shift of 70
        // to the left keeps it away from the skip button.
        Anchor(caption.Object, new Vector2(0.5f, 1f), new Vector2(-70f, -BarHeight / 2f), new Vector2(900f, 60f), new Vector2(0.5f));
        SkipButton(cutscene, mission.SkipButton);
        // The path closes in on the spawn, coming down from 80 to 11 units above it.
        Shot(cutscene, FlyoverSeconds, spawn, [new(-110f, 80f, -120f), new(-50f, 45f, -80f), new(-14f, 11f, -22f)], shot =>
        {
            // A canvas the mission does not have is null and is dropped by OfType.
            shot.hideWhilePlaying = [.. new[] { mission.InstructionCanvas, mission.GeneralCanvas }.OfType<SceneObject>()];
            shot.removeWhenDone = cutscene;
        });
        mission.cutscene = cutscene;
        mission.cutsceneInstruction = caption.Object;
    }

    private static void ArenaIntro(Scene scene, GameManager mission, Vector3 spawn, int rivals)
    {
        var first = Letterboxed(scene, "CutsceneObj", active: false);
        var count = rivals.ToString(CultureInfo.InvariantCulture);
        Anchor(Caption(first, "Caption", $"{count} RIVAL ROBOTS HAVE ENTERED THE ARENA").Object, new Vector2(0.5f, 1f), new Vector2(-70f, -BarHeight / 2f), new Vector2(900f, 60f), new Vector2(0.5f));
        // Three points at a height of 8 to 10 carry the camera half way round the spawn.
        Shot(first, 10f, spawn, [new(24f, 10f, 8f), new(0f, 8f, 24f), new(-24f, 10f, 8f)]);
        ArenaShowdown.LineUp(scene, first, spawn);

        var second = Letterboxed(scene, "CutsceneObj2", active: false);
        Anchor(Caption(second, "Caption", "ONLY ONE WALKS OUT. " + RankRule.FinishToWin.ToUpperInvariant() + " TO WIN.").Object, new Vector2(0.5f, 1f), new Vector2(-70f, -BarHeight / 2f), new Vector2(900f, 60f), new Vector2(0.5f));
        Shot(second, 19f, spawn, [new(-45f, 34f, -45f), new(30f, 28f, -40f), new(45f, 32f, 30f)]);
        ArenaShowdown.VersusCard(second, GameManager.SelectedRobot);

        // Each shot gets its own button because each has its own canvas, and both run the same
        // skip action. The spread runs the query once, so only one button is made per shot.
        mission.arenaSkipButtons = [.. new[] { first, second }.Select(shot => SkipButton(shot, mission.SkipArenaIntro))];

        var fade = UiBuilder.Canvas(scene, "CutsceneObjFade", sortOrder: 36);
        // FullScreen returns its image hidden. Turning it on here means that activating the canvas
        // alone is enough to show black.
        FullScreen(fade, "Black", Colour.Black).SetActive(true);
        fade.SetActive(false);

        (mission.CutsceneObj, mission.CutsceneObj2, mission.CutsceneObjFade) = (first, second, fade);
    }

    // In the foot bar, at the right.
    private static SceneObject SkipButton(SceneObject cutscene, Action skip)
    {
        var button = UiBuilder.Button(cutscene, "SkipButton", "SKIP", 0, 0, 150, 56, skip);
        // The pivot at the middle of the right edge keeps the button 30 units from the side and
        // centred in the bar, with (96 - 56) / 2 = 20 units free above and below.
        Anchor(button.Object, new Vector2(1f, 1f), new Vector2(-30f, -BarHeight / 2f), new Vector2(150f, 56f), new Vector2(1f, 0.5f));
        return button.Object;
    }

    // A cutscene canvas with black bars at the top and foot, over a camera that takes the view while it exists.
    private static SceneObject Letterboxed(Scene scene, string name, bool active)
    {
        var canvas = UiBuilder.Canvas(scene, name, sortOrder: 35);
        foreach (var (bar, edge) in new[] { ("TopBar", 0f), ("FootBar", 1f) })
        {
            // Edge 0 is the top and 1 the foot. The anchors span the full width, so a width delta
            // of 0 fills it, and the pivot on the same edge makes the bar grow inwards.
            var rect = canvas.CreateChild(bar).AddComponent<RectTransform>();
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0f, edge), new Vector2(1f, edge), new Vector2(0.5f, edge));
            (rect.AnchoredPosition, rect.SizeDelta) = (Vector2.Zero, new Vector2(0f, BarHeight));
            rect.Object.AddComponent<Image>(i => i.Color = Colour.Black);
        }
        canvas.SetActive(active);
        return canvas;
    }

    private static Text Caption(SceneObject canvas, string name, string text) =>
        UiBuilder.Text(canvas, name, text, 0, 0, 900, 60, 26, TextAlignment.MiddleCenter);

    /// <summary>
    /// Offsets are relative to the spawn: with a spawn at (100, 0, 50), the offset (-14, 11, -22)
    /// becomes the point (86, 11, 28). The camera looks 2 units above the spawn, and configure runs
    /// last, so it can override these settings.
    /// </summary>
    private static void Shot(SceneObject cutscene, float seconds, Vector3 spawn, Vector3[] offsets, Action<CameraShot>? configure = null)
    {
        // As a child of the cutscene canvas, the camera is switched on, off and removed along with
        // it.
        var camera = cutscene.CreateChild("CutsceneCamera");
        camera.Tag = Camera.MainCameraTag;
        // Below the player's cameras' depth, so the shot is the view for as long as it exists.
        camera.AddComponent<Camera>(c => (c.Depth, c.Far) = (-10f, 1200f));
        camera.AddComponent<CameraShot>(shot =>
        {
            shot.duration = seconds;
            shot.lookAt = spawn + new Vector3(0f, 2f, 0f);
            shot.path = [.. offsets.Select(o => spawn + o)];
            configure?.Invoke(shot);
        });
    }

    /// <summary>
    /// An index past the end uses the last point, so index 7 of 3 points gives child 2. Without
    /// points the result is the origin; the count check also keeps Math.Clamp from throwing on an
    /// upper bound of -1.
    /// </summary>
    private static Vector3 SpawnOf(GameManager mission, int index) =>
        mission.PlayerPosition is { } points && points.ChildCount > 0
            ? points.GetChild(Math.Clamp(index, 0, points.ChildCount - 1)).Transform.Position
            : Vector3.Zero;

    /// <summary>
    /// The row's kill target serves as the number of rivals. Levels outside the table use its first
    /// or last row, and the table must hold at least one row, or Math.Clamp throws.
    /// </summary>
    private static int RivalsOf(int currentLevel) =>
        LevelTable.LastRobotStanding[Math.Clamp(currentLevel - 1, 0, LevelTable.LastRobotStanding.Count - 1)].TotalKills;
}
