/*
 * Base for interface tests that need a running host. Each test gets its own instance, and so its
 * own host, canvas and input state. Input helpers set the pointer or button and then step the host
 * once, so the effect has been processed when they return. A drag is PressAt, any number of DragTo
 * calls, then Release.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Platform.Tests.UI;

/// <summary>A headless host with a screen canvas, and a mouse that clicks at window points.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture()
    {
        // Host is ready here because property initialisers run before the constructor body.
        Canvas = UiBuilder.Canvas(Host.Scene, "Canvas");
        Host.Step();
    }

    protected HeadlessHost Host { get; } = HeadlessHost.ForTest();

    protected SceneObject Canvas { get; }

    protected ScreenInfo Screen => ScreenInfo.Of(Host);

    protected UiEvents Events => UiEvents.Of(Host);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Press and release take a step each, so the interface sees the button go down in one frame
    /// and up in a later one.
    /// </summary>
    protected void ClickAt(Vector2 point)
    {
        PressAt(point);
        Release();
    }

    protected void PressAt(Vector2 point)
    {
        // The pointer moves before the step, so the press is handled at the new point and not at
        // the old one.
        Host.Input.PointerPosition = point;
        Host.Input.ReportKey(Key.MouseLeft, down: true);
        Host.Step();
    }

    /// <summary>
    /// Leaves the button as it is, so it drags after PressAt and merely hovers otherwise.
    /// </summary>
    protected void DragTo(Vector2 point)
    {
        Host.Input.PointerPosition = point;
        Host.Step();
    }

    protected void Release()
    {
        Host.Input.ReportKey(Key.MouseLeft, down: false);
        Host.Step();
    }

    /// <summary>
    /// Throws when there is no rectangle, so a test fails with the object's path instead of
    /// comparing against an empty one.
    /// </summary>
    protected ScreenRect RectOf(SceneObject target) =>
        UiLayout.TryGetRect(target, Screen, out var rect) ? rect : throw new InvalidOperationException($"{target.Path} is not laid out.");
}
