using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Navigation;

/// <summary>Marks a flat rectangle of ground, centred on the object and turned with it, as walkable for the scene's navigation surface.</summary>
public sealed class NavWalkableArea : Behaviour
{
    /// <summary>Size along the object's own X and Z, in metres, before the object's scale.</summary>
    public Vector2 Size = new(10f, 10f);

    internal NavArea ToArea()
    {
        var scale = Transform.LossyScale;
        return new NavArea(Transform.Position, new Vector2(Size.X * scale.X, Size.Y * scale.Z), NavObstacle.YawOf(Transform));
    }
}
