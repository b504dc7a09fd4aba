using Ironshift.Platform.Core;

namespace Ironshift.Platform.Rendering;

/// <summary>Draws a mesh (a built-in shape or a shared mesh) with a material where its object is.</summary>
public sealed class MeshRenderer : Behaviour
{
    private static readonly Material _defaultMaterial = new(new Colour(0.75f, 0.75f, 0.75f)) { Name = "Default" };

    private bool _isStatic;

    /// <summary>The mesh drawn; renderers that share one (and a material) are drawn together.</summary>
    public MeshData Mesh { get; set; } = PrimitiveMeshes.Get(PrimitiveShape.Cube);

    /// <summary>Sets <see cref="Mesh"/> to one of the built-in shapes.</summary>
    public PrimitiveShape Shape
    {
        set => Mesh = PrimitiveMeshes.Get(value);
    }

    /// <summary>The material shared with other renderers; null draws the default light grey.</summary>
    public Material? Material { get; set; }

    /// <summary>Which entry of a material list this renderer wears when it is dressed from one (see <see cref="Dress"/>).</summary>
    public int MaterialIndex { get; set; }

    /// <summary>Multiplies the material's colour for this renderer alone (a hit flash) without a material of its own.</summary>
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>The material in use, the default one when none is set.</summary>
    public Material EffectiveMaterial => Material ?? _defaultMaterial;

    /// <summary>
    /// A static renderer never moves (buildings, roads): the backend merges all of them into a few big meshes.
    /// Moving one after it is drawn leaves it where it was merged.
    /// </summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value)
                return;
            var live = IsActiveAndEnabled;
            if (live)
                RenderRegistry.For(Host).Remove(this);
            _isStatic = value;
            if (live)
                RenderRegistry.For(Host).Add(this);
        }
    }

    /// <summary>
    /// Static renderers of different groups never share a merged mesh, so scenery that is shown and hidden as one
    /// (street props) costs a re-merge of its own meshes only.
    /// </summary>
    public int StaticGroup { get; set; }

    /// <summary>The world-space box around the mesh as the object is placed now.</summary>
    public Bounds Bounds => Mesh.LocalBounds.Transformed(Transform.LocalToWorld);

    /// <summary>True while some enabled camera of the host could see the renderer.</summary>
    public bool IsVisible => CameraVisibility.IsVisibleToAnyCamera(this);

    /// <summary>
    /// Takes entry <see cref="MaterialIndex"/> of a material list, or its last entry when the list is shorter, since a
    /// renderer draws one material where a list names one per part; an empty list leaves the material as it is.
    /// </summary>
    public void Dress(IReadOnlyList<Material> materials)
    {
        if (materials.Count > 0)
            Material = materials[Math.Clamp(MaterialIndex, 0, materials.Count - 1)];
    }

    protected internal override void OnEnable() => RenderRegistry.For(Host).Add(this);

    protected internal override void OnDisable() => RenderRegistry.For(Host).Remove(this);
}
