using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

/// <summary>The world box around everything a model draws, for fitting it to a stage or a collider.</summary>
public static class ModelBounds
{
    /// <summary>The bounds of the model's renderers, or a point at its position when it draws nothing.</summary>
    public static Bounds Of(SceneObject model)
    {
        var renderers = model.GetComponentsOnOrBelow<MeshRenderer>(includeInactive: true);
        if (renderers.Count == 0)
            return new Bounds(model.Transform.Position, model.Transform.Position);
        return renderers.Skip(1).Aggregate(renderers[0].Bounds, static (all, r) => all.Encapsulate(r.Bounds));
    }

    /// <summary>How tall the model stands above its own origin (its soles).</summary>
    public static float Height(SceneObject model) => Of(model).Max.Y - model.Transform.Position.Y;
}
