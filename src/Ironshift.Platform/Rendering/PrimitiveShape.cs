namespace Ironshift.Platform.Rendering;

/// <summary>The built-in meshes, each one unit across and centred on its object (the plane is 10 by 10, flat on Y = 0).</summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Cone,
    Quad,
}
