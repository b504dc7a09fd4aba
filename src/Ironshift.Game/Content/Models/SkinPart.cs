using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

/// <summary>
/// Marks a renderer as part of a skinnable group and says which entry of that group's material list it wears,
/// since our renderers draw one material each where a skin list names several.
/// </summary>
public sealed class SkinPart : Behaviour
{
    public SkinGroup Group;

    /// <summary>Index into the group's material list.</summary>
    public int Slot;

    /// <summary>The renderers of one group on or below <paramref name="root"/>, inactive ones included.</summary>
    public static List<MeshRenderer> RenderersIn(SceneObject root, SkinGroup group) =>
        [.. root.GetComponentsOnOrBelow<SkinPart>(includeInactive: true)
            .Where(p => p.Group == group)
            .Select(p => p.Object.GetComponent<MeshRenderer>())
            .OfType<MeshRenderer>()];

    /// <summary>Dresses renderers in a material list: each takes the entry of its slot, or the last entry when the list is shorter.</summary>
    public static void Apply(IEnumerable<MeshRenderer> renderers, IReadOnlyList<Material> materials)
    {
        if (materials.Count == 0)
            return;
        foreach (var renderer in renderers)
        {
            var slot = renderer.Object.GetComponent<SkinPart>()?.Slot ?? 0;
            renderer.Material = materials[Math.Clamp(slot, 0, materials.Count - 1)];
        }
    }
}
