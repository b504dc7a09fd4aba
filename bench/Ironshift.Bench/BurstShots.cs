using System.Numerics;
using Ironshift.Desktop;
using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Bench;

/// <summary>
/// Not a measure but a look: each one-shot burst the mission keeps as a template (a gunner's and a zombie's fall,
/// a prop's debris, a shot's impact, the machines' blasts, the creature's zone and remains, the brute's crack, the
/// death portal) played in front of the robot and saved as a window screenshot in burst-shots/ under the working
/// folder. Seeded and on fixed steps, so two runs of the same build give the same pictures.
/// </summary>
public static class BurstShots
{
    public const string Suite = "burst-shots";

    private const int CareerLevel = 2;
    private const float Step = 1f / 60f;
    private const float Ahead = 8f;
    private const float Aside = 2.5f;

    private sealed record Shot(string File, string Template, float Seconds);

    private static readonly Shot[] _shots =
    [
        new("gunner-down.png", "Gunner Down", 0.25f),
        new("magic-zone.png", "Magic Zone", 0.5f),
        new("zombie-down.png", "Zombie Down", 0.25f),
        new("death-portal.png", "Death Portal", 0.6f),
        new("prop-debris.png", "Prop Debris", 0.25f),
        new("shot-impact.png", "Shot Impact", 0.12f),
        new("explosion.png", "Explosion", 0.25f),
        new("robot-blast.png", "Robot Blast", 0.25f),
        new("creature-remains.png", "Remains", 0.4f),
        new("ground-crack.png", "Ground Crack", 0.3f),
    ];

    public static void Run(TextWriter output) => BenchWindow.Run(Suite, output, host =>
    {
        var target = Directory.CreateDirectory(Suite).FullName;
        foreach (var shot in _shots)
            output.WriteLine($"{Suite}: {Take(host, shot, Path.Combine(target, shot.File))}");
    });

    private static string Take(DesktopHost host, Shot shot, string path)
    {
        MissionChoices.Apply(host, Modes.Career, CareerLevel, 0);
        host.Scenes.LoadImmediately(GameScenes.GamePlay);
        var mission = GameManager.instance!;
        Run(host, Step);
        mission.SkipArenaIntro();
        mission.Landing_Instrction_off();
        Run(host, Step);
        var scene = mission.Scene;
        if (scene.AllObjects().FirstOrDefault(o => o.Name == shot.Template) is not { } template)
            return $"{path}: no template named '{shot.Template}' in the mission";
        // Ahead of the robot and a little to the right, so the robot does not hide it.
        var player = mission.activePlayer!.Transform;
        mission.robotCamera?.GetComponent<OrbitCamera>()?.SnapBehindTarget();
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, player.Forward));
        var at = player.Position + (player.Forward * Ahead) + (right * Aside);
        scene.Spawn(template, at, Quaternion.Identity);
        Run(host, shot.Seconds);
        host.Run(new DesktopRun { Frames = 1, FixedFrameTime = Step, ScreenshotPath = path, AfterEachFrame = () => Hold(mission) });
        return File.Exists(path) ? path : $"{path} was not saved";
    }

    private static void Run(DesktopHost host, float seconds)
    {
        var mission = GameManager.instance!;
        host.Run(new DesktopRun { Frames = Math.Max(1, (int)MathF.Round(seconds / Step)), FixedFrameTime = Step, AfterEachFrame = () => Hold(mission) });
    }

    // The robot takes no hurt, so the shot shows the burst and not the revive offer.
    private static void Hold(GameManager mission) => mission.playerHealth = GameManager.StartHealth;
}
