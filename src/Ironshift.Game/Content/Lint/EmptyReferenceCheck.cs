namespace Ironshift.Game.Content.Lint;

/// <summary>A reference a builder left empty, unless the field says why it may be.</summary>
public sealed class EmptyReferenceCheck : ISceneCheck
{
    public IEnumerable<LintFinding> Check(LintedScene scene)
    {
        foreach (var target in scene.Scene.AllObjects())
        {
            foreach (var component in target.Components)
            {
                foreach (var field in ReferenceFields.Of(component.GetType()))
                {
                    if (field.Required(scene.Mode) && field.Missing(component) is { } missing)
                        yield return scene.Finding(target, $"{component.GetType().Name}.{field.Name}", missing);
                }
            }
        }
    }
}
