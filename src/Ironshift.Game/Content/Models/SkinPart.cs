using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

/// <summary>
/// Marks a renderer as part of a skinnable group, so a builder can find the renderers a skin set dresses; which
/// entry of the group's list the renderer wears is its <see cref="MeshRenderer.MaterialIndex"/>.
/// </summary>
public sealed class SkinPart : Behaviour
{
    public SkinGroup Group;

    /// <summary>The renderers of one group on or below <paramref name="root"/>, inactive ones included.</summary>
    public static List<MeshRenderer> RenderersIn(SceneObject root, SkinGroup group) =>
        [.. root.GetComponentsOnOrBelow<SkinPart>(includeInactive: true)
            .Where(p => p.Group == group)
            .Select(p => p.Object.GetComponent<MeshRenderer>())
            .OfType<MeshRenderer>()];
}
