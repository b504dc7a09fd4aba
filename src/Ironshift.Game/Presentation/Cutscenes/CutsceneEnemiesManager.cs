using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Cutscenes;

/// <summary>The arena intro's line-up: five robots step onto their marks one by one, never the same kind twice running.</summary>
public sealed class CutsceneEnemiesManager : Behaviour
{
    public const int LineUp = 5;
    public const float HiddenSeconds = 0.8f;
    public const float ShownSeconds = 1f;

    public List<SceneObject> Robots = [];

    /// <summary>The marks; a robot takes its mark's local place under the mark's parent.</summary>
    public List<Transform> Spawnpoints = [];
    public int lastNumber = -1;

    protected override void OnEnable() => StartSequence(StepIn());

    private IEnumerator<Wait> StepIn()
    {
        for (var i = 0; i < Math.Min(LineUp, Spawnpoints.Count) && Robots.Count > 0; i++)
        {
            lastNumber = RandomDraws.OtherThan(Random, 0, Robots.Count, lastNumber);
            var mark = Spawnpoints[i];
            var robot = Spawn(Robots[lastNumber], mark.Parent?.Object);
            robot.Transform.LocalPosition = mark.LocalPosition;
            robot.Transform.LocalRotation = mark.LocalRotation;
            robot.SetActive(false);
            yield return Wait.Seconds(HiddenSeconds);
            robot.SetActive(true);
            yield return Wait.Seconds(ShownSeconds);
        }
    }
}
