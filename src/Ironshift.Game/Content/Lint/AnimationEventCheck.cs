/*
 * Reports each animator in a built scene that has no controller, and each clip event, gathered
 * from the controller by Events, whose operation the animator's own object does not take.
 */
using Ironshift.Platform.Animation;

namespace Ironshift.Game.Content.Lint;

/// <summary>An animator with nothing to run, or a clip event no behaviour on the animator's object can take.</summary>
public sealed class AnimationEventCheck : ISceneCheck
{
    public IEnumerable<LintFinding> Check(LintedScene scene)
    {
        foreach (var target in scene.Scene.AllObjects())
        {
            foreach (var animator in target.GetComponents<Animator>())
            {
                if (animator.Controller is not { } controller)
                {
                    yield return scene.Finding(target, "Animator.Controller", "is empty");
                    continue;
                }
                foreach (var (clip, operation) in Events(controller))
                {
                    if (!target.TakesMessage(operation))
                        yield return scene.Finding(target, $"clip {clip}", $"event '{operation}' reaches no behaviour on the object");
                }
            }
        }
    }

    /// <summary>
    /// States without a clip drop out at OfType. The first Distinct reads a clip shared by several
    /// states once; the second leaves one pair for an operation that a clip fires several times, so
    /// it gives one finding.
    /// </summary>
    private static IEnumerable<(string Clip, string Operation)> Events(AnimatorController controller) =>
        controller.Layers
            .SelectMany(static layer => layer.States)
            .Select(static state => state.Clip)
            .OfType<Clip>()
            .Distinct()
            .SelectMany(static clip => clip.Events.Select(e => (clip.Name, e.Operation)))
            .Distinct();
}
