using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.Content.Models;

internal static class ModelBounds
{
    /// <summary>The world box around every renderer of a model.</summary>
    public static Bounds Of(SceneObject model) =>
        model.GetComponentsOnOrBelow<MeshRenderer>(includeInactive: true).Select(r => r.Bounds).Aggregate((a, b) => a.Encapsulate(b));
}
