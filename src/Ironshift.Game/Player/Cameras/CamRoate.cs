using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Rendering;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Player.Cameras;

/// <summary>
/// The orbit camera around a vehicle on show: a finger dragged across the screen swings it round; left alone it
/// spins slowly, unless the player is customising the vehicle, when it holds still.
/// </summary>
public sealed class CamRoate : Behaviour
{
    public float TouchRotateSpeed = 5f;
    public float cameraRotateSpeed = 5f;
    public Transform? vehicleRoot;

    /// <summary>Degrees turned this frame.</summary>
    public float x;

    /// <summary>Kept for the scene; nothing reads it.</summary>
    public float y;

    public bool is_customizaion_on;

    [Optional("kept for the scene; nothing reads it")]
    public SceneObject? slider_1;

    [Optional("kept for the scene; nothing reads it")]
    public SceneObject? slider_2;

    private Camera? _camera;

    protected override void OnCreate() => _camera = GetComponent<Camera>();

    protected override void OnUpdate()
    {
        var touches = Input.Touches;
        var uiSelected = UiEvents.Of(Host).IsUiSelected;
        var oneTouch = touches.Count == 1 && !uiSelected;
        var frame = Time.DeltaTime;
        if (oneTouch && touches[0].Phase == TouchPhase.Moved)
        {
            var drag = Math.Clamp(touches[0].Delta.X, -2f, 2f);
            x = Lerp(x, drag * TouchRotateSpeed, 3f * frame);
            EaseFieldOfView(clampFirst: true, frame);
        }
        else if (is_customizaion_on && !oneTouch)
        {
            return;
        }
        else if (!is_customizaion_on && touches.Count != 1)
        {
            x = Lerp(x, cameraRotateSpeed * 0.05f, 3f * frame);
            EaseFieldOfView(clampFirst: false, frame);
        }
        if (vehicleRoot is not null)
            Transform.RotateAround(vehicleRoot.Position, Vector3.UnitY, x);
    }

    private void EaseFieldOfView(bool clampFirst, float frame)
    {
        if (_camera is null)
            return;
        var fov = clampFirst ? Math.Clamp(_camera.FieldOfView, 20f, 60f) : _camera.FieldOfView;
        _camera.FieldOfView = MoveTowards(fov, 60f, frame);
    }

    private static float Lerp(float from, float to, float t) => from + ((to - from) * Math.Clamp(t, 0f, 1f));

    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + (MathF.Sign(to - from) * step);
}
