using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Enemies.Vehicles;

/// <summary>One renderer of rising remains, with the material it fades and the copy made for it.</summary>
public sealed class MeshesToFade
{
    public Material? fadeMaterial;
    public MeshRenderer? meshRenderer;
    public Material? temporaryMaterial;
}
