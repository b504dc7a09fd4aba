using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Rendering;

/// <summary>
/// A view into the world from its object, looking along the object's forward axis (+Z) with +X to the right.
/// Enabled cameras draw in order of depth, the lowest first.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that marks the game's main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000f;

    /// <summary>Cameras draw from the lowest depth up; the main camera is the lowest-depth one tagged "MainCamera".</summary>
    public float Depth { get; set; }

    /// <summary>Width over height of the picture; the backend sets it from the window every frame.</summary>
    public float Aspect { get; set; } = 16f / 9f;

    /// <summary>The main camera of the host's running scenes, or null.</summary>
    public static Camera? MainOf(GameHost host) => RenderRegistry.For(host).MainCamera;

    /// <summary>World space to the camera's own space (left-handed, looking along +Z), ignoring scale.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>
    /// The camera's space to clip space, as the backend draws it: depth from -1 at <see cref="Near"/> to 1 at
    /// <see cref="Far"/>, clip w equal to the distance ahead. Left-handed, so it mirrors Z for a right-handed GPU.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var near = Math.Max(Near, 1e-4f);
            var far = Math.Max(Far, near + 1e-3f);
            var focal = 1f / MathF.Tan(Euler.ToRadians(Math.Clamp(FieldOfView, 1f, 179f)) * 0.5f);
            var aspect = Aspect > 0f && float.IsFinite(Aspect) ? Aspect : 16f / 9f;
            return new Matrix4x4(
                focal / aspect, 0, 0, 0,
                0, focal, 0, 0,
                0, 0, (far + near) / (far - near), 1,
                0, 0, -2f * far * near / (far - near), 0);
        }
    }

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>The space the camera sees now.</summary>
    public Frustum Frustum => Frustum.FromViewProjection(ViewProjection);

    /// <summary>Where a world point lands in the picture: x from 0 (left) to 1 (right), y from 0 (bottom) to 1 (top), z its distance ahead.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3((clip.X / w * 0.5f) + 0.5f, (clip.Y / w * 0.5f) + 0.5f, clip.W);
    }

    protected internal override void OnEnable() => RenderRegistry.For(Host).Add(this);

    protected internal override void OnDisable() => RenderRegistry.For(Host).Remove(this);
}
