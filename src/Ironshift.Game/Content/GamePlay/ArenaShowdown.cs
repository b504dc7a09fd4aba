using System.Numerics;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.Frontend;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Presentation.Cutscenes;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;
using static Ironshift.Game.Content.GamePlay.MissionWidgets;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// What the arena intro's two shots show: first rival robots stepping one by one onto a ring round the player,
/// then a versus card (the player's robot against a rival whose face and name keep flipping) with the countdown.
/// </summary>
public static class ArenaShowdown
{
    public const float RingRadius = 9f;

    /// <summary>Seconds the versus card counts down from: the second shot's length, so it reaches 0 as the fight opens.</summary>
    public const float CountdownSeconds = 19f;

    /// <summary>Seconds between the rival's faces and names on the card.</summary>
    public const float FlipSeconds = 1.4f;

    private static readonly Colour[] _rivalColours =
        [Colour.FromHex("#FF5C5C"), Colour.FromHex("#FFB13D"), Colour.FromHex("#B36BFF"), Colour.FromHex("#4FD8FF"), Colour.FromHex("#36D17C"), Colour.FromHex("#E0E6F0")];

    /// <summary>The line-up on the first shot: its marks round <paramref name="spawn"/>, facing in, and the robots that take them.</summary>
    public static CutsceneEnemiesManager LineUp(Scene scene, SceneObject shot, Vector3 spawn)
    {
        var templates = scene.CreateObject("CutsceneRobots", active: false);
        var robots = Enumerable.Range(0, RobotModels.Count).Select(i => RobotModels.Build(scene, templates, i)).Append(EnemyModels.WalkingRobot(scene, templates)).ToList();
        var ring = shot.CreateChild("LineUp");
        ring.Transform.Position = spawn;
        var marks = new List<Transform>();
        for (var i = 0; i < CutsceneEnemiesManager.LineUp; i++)
        {
            var mark = ring.CreateChild($"Spawnpoint {i}").Transform;
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / CutsceneEnemiesManager.LineUp);
            mark.LocalPosition = new Vector3(sin, 0f, cos) * RingRadius;
            mark.LocalRotation = Transform.LookRotation(-mark.LocalPosition, Vector3.UnitY);
            marks.Add(mark);
        }
        var zap = ring.AddComponent<AudioSource>(s => s.Channel = AudioChannel.Effects);
        ring.AddComponent<CutsceneLaserShoot>(l => (l.source, l.laserClip, l.isLaser) = (zap, CutsceneClips.Laser, true));
        return ring.AddComponent<CutsceneEnemiesManager>(m => (m.Robots, m.Spawnpoints) = (robots, marks));
    }

    /// <summary>The versus card on the second shot, for the player's robot <paramref name="robot"/>.</summary>
    public static SceneObject VersusCard(SceneObject shot, int robot)
    {
        var card = UiBuilder.Panel(shot, "VersusCard", 0, 0, 980, 330);
        Anchor(card, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(980f, 330f), new Vector2(0.5f));
        var sound = card.AddComponent<AudioSource>(s => (s.Channel, s.Clip) = (AudioChannel.UI, CutsceneClips.Tick));
        var player = RobotCatalog.Robots[Math.Clamp(robot, 0, RobotCatalog.Robots.Count - 1)];
        var you = Side(card, "PlayerSide", 0f, "YOU", player.Accent);
        you.Picture.Picture = Icons.RobotHead(150, player.Accent);
        you.Name.Content = player.Name;
        var rival = Side(card, "RivalSide", 640f, "RIVAL", Theme.Red);
        Flipping(rival);
        var vs = UiBuilder.Text(card, "Versus", "VS", 340, 40, 300, 130, 96, TextAlignment.MiddleCenter);
        vs.Color = Accent;
        var countdown = UiBuilder.Panel(card, "Countdown", 340, 180, 300, 140);
        UiBuilder.Text(countdown, "Label", "FIGHT IN", 0, 0, 300, 40, 26, TextAlignment.MiddleCenter).Color = Theme.MutedText;
        var timer = UiBuilder.Text(countdown, "timerText", "", 0, 40, 300, 90, 72, TextAlignment.MiddleCenter);
        timer.Color = Gold;
        card.AddComponent<CutsceneAnimation>(a => (a.timerText, a.timer, a.source) = (timer, CountdownSeconds, sound));
        card.AddComponent<SequenceActivator>(s => s.sequence =
        [
            new() { g = you.Root, time = 0.2f, audio = CutsceneClips.Whoosh },
            new() { g = vs.Object, time = 0.35f, audio = CutsceneClips.Slam },
            new() { g = rival.Root, time = 0.35f, audio = CutsceneClips.Whoosh },
            new() { g = countdown, time = 0.3f },
        ]);
        return card;
    }

    private sealed record SideParts(SceneObject Root, Image Picture, Text Name);

    private static SideParts Side(SceneObject card, string name, float x, string label, Colour rim)
    {
        var root = UiBuilder.Image(card, name, x, 0, 340, 330, Card).Object;
        UiBuilder.Image(root, "Rim", 0, 0, 340, 6, rim);
        UiBuilder.Text(root, "Label", label, 0, 14, 340, 34, 24, TextAlignment.MiddleCenter).Color = rim;
        var picture = UiBuilder.Image(root, "Picture", 95, 56, 150, 150, Colour.White);
        var robotName = UiBuilder.Text(root, "Name", "", 0, 220, 340, 60, 40, TextAlignment.MiddleCenter);
        return new SideParts(root, picture, robotName);
    }

    // The rival's face and name are dealt again on each pass of a looping clip whose only content is the event.
    private static void Flipping(SideParts rival)
    {
        rival.Root.AddComponent<ImageChange>(c => (c.image, c.sprites) = (rival.Picture, [.. _rivalColours.Select(colour => Icons.RobotHead(150, colour))]));
        rival.Root.AddComponent<TextChange>(c => (c.textName, c.names) = (rival.Name, [.. MachineBuilder.RivalNames.Select(n => n.ToUpperInvariant())]));
        var flip = new Clip("Rival flip", [], [new ClipEvent(FlipSeconds - 0.01f, nameof(ImageChange.Changed))], FlipSeconds);
        rival.Root.AddComponent<Animator>(a => a.Controller = new AnimatorController("Versus rival", [], [new AnimatorLayer("Base", "Flip", [new AnimatorState("Flip", flip)])]));
    }
}
