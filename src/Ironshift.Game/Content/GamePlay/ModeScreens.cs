/*
 * Builds the HUD pieces that the current mode's rules ask for and stores the parts that change
 * during play on UIManager or GameManager. Build tests each panel flag in turn and calls one
 * private builder for it; the three counters share CounterPanel for their frame. The panels go on
 * one canvas, while the match timer and the strike marker are objects of the scene itself. The
 * rivals branch depends on its order, because RankScreen.Build reads the time bar that MatchClock
 * has just stored on the mission.
 */
using System.Numerics;
using Ironshift.Game.Mission;
using Ironshift.Game.Presentation;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;
using Ironshift.Platform.UI;
using static Ironshift.Game.Content.GamePlay.MissionWidgets;
using Timer = Ironshift.Game.Presentation.Timer;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The screens and counters particular to a mode: robots destroyed, waves, rivals alive and the match clock on
/// the HUD (a column under the objectives, the clock under the minimap), the rank screen, the ad break, the
/// intros and the strike marker. Only the pieces of the mode being played are built.
/// </summary>
public static class ModeScreens
{
    private const float Column = 20f;
    /// <summary>
    /// The robot, wave and rival counters all start at this height, so a mode that set two of their
    /// flags would draw one over the other.
    /// </summary>
    private const float ColumnTop = CounterTop;

    public static void Build(Scene scene, GameManager mission, UIManager hud)
    {
        var rules = GameManager.Rules;
        // Without a general canvas the panels get one of their own, so the builders below never
        // receive null.
        var general = mission.GeneralCanvas ?? UiBuilder.Canvas(scene, "ModeCanvas", sortOrder: 5);
        if (rules.Panels.HasFlag(HudPanels.RobotCounter))
            RobotCounter(general, hud);
        if (rules.Panels.HasFlag(HudPanels.Waves))
        {
            Waves(general, hud);
            // The banner's timer is kept on the mission rather than the hud, unlike the two wave
            // texts.
            mission.secondWaveTimer = SecondWaveTimer(general);
        }
        if (rules.Panels.HasFlag(HudPanels.Rivals))
        {
            RivalsPanel(general, mission, hud);
            MatchClock(scene, general, mission);
            // Must follow MatchClock: the rank screen lists mission.timebar among the things it
            // clears away, and a bar that was still null would be left out of that list.
            RankScreen.Build(scene, mission, hud);
        }
        if (rules.MissileStrikes)
            mission.missileSpawnCross = StrikeMarker(scene);
        // Runs whatever the flags say; the intro comes from the mode's rules and the level from
        // the store.
        ModeCutscenes.Build(scene, mission, rules.Intro, GameManager.CurrentLevelIn(scene.Host.Store));
    }

    /// <summary>
    /// Draws the frame the counters have in common: a 260 wide panel, a 6 wide accent strip and a
    /// gold title. The title fills y 6 to 30, so callers place their first value at y 30 and indent
    /// it by 20 to line up with the title.
    /// </summary>
    private static SceneObject CounterPanel(SceneObject canvas, string name, float y, float height, string title)
    {
        var panel = UiBuilder.Image(canvas, name, Column, y, 260, height, Panel).Object;
        UiBuilder.Image(panel, "Accent", 0, 0, 6, height, Accent);
        UiBuilder.Text(panel, "Title", title, 20, 6, 230, 24, 18).Color = Gold;
        return panel;
    }

    private static void RobotCounter(SceneObject canvas, UIManager hud)
    {
        var panel = CounterPanel(canvas, "robotCount", ColumnTop, 76, "ROBOTS DESTROYED");
        hud.robotCount = panel;
        // Right-aligned in a box ending at x 90, with the total starting at 96, so the two read as
        // one figure such as "3 / 10" however many digits the first has.
        hud.remainingRobot = UiBuilder.Text(panel, "remainingRobot", "0", 20, 30, 70, 40, 34, TextAlignment.MiddleRight);
        hud.totalRobotsText = UiBuilder.Text(panel, "totalRobotsText", "/ 0", 96, 30, 150, 40, 28);
    }

    private static void Waves(SceneObject canvas, UIManager hud)
    {
        var panel = CounterPanel(canvas, "wavesPanel", ColumnTop, 96, "ZOMBIE WAVES");
        hud.remainingWaves = UiBuilder.Text(panel, "remainingWaves", "Waves: 0/2", 20, 30, 230, 32, 26);
        // The second row starts where the first ends, 30 + 32 = 62, and ends at 90, inside the
        // panel's height of 96.
        hud.wavesRemainingTarget = UiBuilder.Text(panel, "wavesRemainingTarget", "TARGET: 0/0", 20, 62, 230, 28, 22);
    }

    /// <summary>
    /// Builds the countdown banner shown between waves and returns its timer, not the banner, which
    /// stays reachable as the object the timer sits on.
    /// </summary>
    private static SimpleTimer SecondWaveTimer(SceneObject canvas)
    {
        var banner = UiBuilder.Image(canvas, "secondWaveTimer", 0, 0, 420, 150, Card).Object;
        Anchor(banner, new Vector2(0.5f, 0.46f), Vector2.Zero, new Vector2(420f, 150f));
        UiBuilder.Text(banner, "Title", "WAVE 1 CLEARED — NEXT WAVE IN", 0, 14, 420, 34, 22, TextAlignment.MiddleCenter).Color = Gold;
        var count = UiBuilder.Text(banner, "timerText", "5", 0, 50, 420, 90, 72, TextAlignment.MiddleCenter);
        banner.SetActive(false);
        return banner.AddComponent<SimpleTimer>(t => (t.timerText, t.showSecondsOnly) = (count, true));
    }

    private static void RivalsPanel(SceneObject canvas, GameManager mission, UIManager hud)
    {
        var panel = CounterPanel(canvas, "totalAlive", ColumnTop, 96, "LAST ROBOT STANDING");
        // Starts hidden. The hud receives the two texts inside, not the panel itself.
        panel.SetActive(false);
        hud.totalAliveText = UiBuilder.Text(panel, "totalAliveText", "Total Alive: 0", 20, 30, 230, 32, 26);
        UiBuilder.Text(panel, "KillsLabel", "RIVALS DOWN", 20, 62, 150, 28, 18);
        hud.KillText = UiBuilder.Text(panel, "KillText", "0", 170, 62, 76, 28, 22, TextAlignment.MiddleRight);
        // Shared by the text and its anchoring, so the box and the place worked out for it cannot
        // drift apart.
        var flySize = new Vector2(380f, 70f);
        var fly = UiBuilder.Text(canvas, "textFlyAnim", "+1 RIVAL DOWN", 0, 0, flySize.X, flySize.Y, 44, TextAlignment.MiddleCenter);
        fly.Color = Accent;
        // Just below the kill banner, which shows at the same moment, and clear of the left column's power-ups.
        Anchor(fly.Object, new Vector2(0.5f, 0f), new Vector2(0f, BannerTop + BannerHeight + 8f), flySize);
        fly.Object.SetActive(false);
        mission.textFlyAnim = fly.Object;
    }

    private static void MatchClock(Scene scene, SceneObject canvas, GameManager mission)
    {
        var bar = UiBuilder.Image(canvas, "timebar", 0, 0, 200, 56, Panel).Object;
        // Hangs from the top right corner: 20 in from the edge and 296 down, which leaves room for
        // the minimap above.
        Anchor(bar, new Vector2(1f, 0f), new Vector2(-20f, 296f), new Vector2(200f, 56f));
        UiBuilder.Text(bar, "Label", "TIME", 14, 0, 70, 56, 18).Color = Gold;
        var text = UiBuilder.Text(bar, "timerText", "00:00", 70, 0, 116, 56, 32, TextAlignment.MiddleRight);
        bar.SetActive(false);
        mission.timebar = bar;
        // The clock starts the rank screen on itself, so it sits outside the HUD the rank screen clears away.
        scene.CreateObject("MatchTimer").AddComponent<Timer>(t => t.timerText = text);
    }

    // The beam over the marker is its first child, which only the robot's strikes show.
    private static SceneObject StrikeMarker(Scene scene)
    {
        // Marker and beam are hidden separately, so activating the marker shows the disc alone
        // until the beam is activated as well.
        var marker = scene.CreateObject("missileSpawnCross", active: false);
        var beam = marker.CreateChild("strikeBeam", active: false);
        beam.Transform.LocalScale = new Vector3(0.6f, 60f, 0.6f);
        beam.Transform.LocalPosition = new Vector3(0f, 60f, 0f);
        beam.AddComponent<MeshRenderer>(r => (r.Shape, r.Material) = (PrimitiveShape.Cylinder, new Material(new Colour(1f, 0.2f, 0.1f, 0.4f))));
        var disc = marker.CreateChild("strikeDisc");
        disc.Transform.LocalScale = new Vector3(7f, 0.04f, 7f);
        // Lifted slightly off the marker's origin, so the thin disc does not lie in the same plane
        // as a surface at that height.
        disc.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        disc.AddComponent<MeshRenderer>(r => (r.Shape, r.Material) = (PrimitiveShape.Cylinder, new Material(new Colour(0.9f, 0.1f, 0.08f)) { Emission = new Colour(0.6f, 0.05f, 0.02f) }));
        return marker;
    }
}
