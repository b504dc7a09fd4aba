using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

/// <summary>What a model part is painted with: a material, and for skinnable parts the group and slot a skin set repaints.</summary>
public readonly record struct Paint(Material Material, SkinGroup? Group = null, int Slot = 0)
{
    public static implicit operator Paint(Material material) => new(material);

    /// <summary>A skinnable part wearing entry <paramref name="slot"/> of a material list.</summary>
    public static Paint Skin(SkinGroup group, IReadOnlyList<Material> materials, int slot) =>
        new(materials[Math.Clamp(slot, 0, materials.Count - 1)], group, slot);
}
