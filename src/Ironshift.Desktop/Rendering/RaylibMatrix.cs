using System.Numerics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Desktop.Rendering;

/// <summary>Turns our row-vector matrices into raylib's column-vector layout.</summary>
internal static class RaylibMatrix
{
    public static Matrix4x4 From(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>An instance transform for our shader: the placement with the colour in the row an affine matrix leaves unused.</summary>
    public static Matrix4x4 Instance(Matrix4x4 localToWorld, Colour colour)
    {
        localToWorld.M14 = colour.R;
        localToWorld.M24 = colour.G;
        localToWorld.M34 = colour.B;
        localToWorld.M44 = colour.A;
        return Matrix4x4.Transpose(localToWorld);
    }
}
