using System.Diagnostics;
using Ironshift.Desktop.Audio;
using Ironshift.Desktop.Input;
using Ironshift.Desktop.Rendering;
using Ironshift.Desktop.UI;
using Ironshift.Desktop.Window;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.Rendering;
using Ironshift.Platform.Services;
using Ironshift.Platform.Settings;
using Raylib_cs;

namespace Ironshift.Desktop;

/// <summary>The host with a real window, drawing, input and sound, on Raylib.</summary>
public sealed class DesktopHost : GameHost
{
    private readonly GameWindow _window;
    private readonly SceneRenderer _renderer;
    private readonly DesktopInput _input;
    private readonly UiPainter _ui;
    private readonly DesktopAudio _audio;
    private readonly BackgroundPause _background = new();
    private readonly ScreenshotKey _screenshotKey = new();
    private string? _captureTo;
    private bool _withoutUi;

    /// <summary>Opens the window; throws <see cref="NoDisplayException"/> when there is none to open.</summary>
    public DesktopHost(HostOptions options, GameSettings settings, WindowSize? windowSize = null)
        : base(options)
    {
        Settings = settings;
        _window = GameWindow.Open(settings.Display, windowSize);
        _renderer = new SceneRenderer();
        _input = new DesktopInput();
        _ui = new UiPainter();
        _audio = new DesktopAudio();
        Device.Of(this).Rumble = new DesktopRumble();
        ScreenInfo.Of(this).Projector = new MainCameraProjector(this);
    }

    public override bool HasDisplay => true;

    public GameSettings Settings { get; }

    public GameWindow Window => _window;

    public SceneRenderer Renderer => _renderer;

    /// <summary>What the last frame's drawing cost, for the frame budget.</summary>
    public FrameCosts LastFrameCosts { get; private set; }

    /// <summary>True when the run's closing screenshot could not be saved.</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <summary>Runs frames with the real frame time until the window closes, the game quits or a limit is reached.</summary>
    public void Run(DesktopRun run)
    {
        var frameLimit = run.Frames ?? (run.ScreenshotPath is not null && run.Seconds is null ? 60 : int.MaxValue);
        var ran = 0f;
        for (var frame = 1; !QuitRequested && !GameWindow.CloseRequested; frame++)
        {
            var last = frame >= frameLimit || (run.Seconds is { } limit && ran >= limit);
            // Read every frame, the closing one too, so raylib's copy of a press is always cleared away.
            var pressed = _screenshotKey.Pressed();
            _captureTo = last ? run.ScreenshotPath : pressed ? Screenshot.NextPath(Options.Folders.Data) : null;
            _window.HandleToggleKeys();
            _audio.Muted = _background.Update(Clock, GameWindow.InBackground);
            ReportBackground(_background.Paused);
            ScreenInfo.Of(this).Resize(GameWindow.RenderWidth, GameWindow.RenderHeight);
            ScreenInfo.Of(this).SetMonitor(GameWindow.MonitorWidth, GameWindow.MonitorHeight);
            // A fixed step runs from the first frame, as headless does, so a seed plays the same course in both.
            var delta = run.FixedFrameTime ?? (frame == 1 ? 0f : GameWindow.FrameTime);
            ran += delta;
            RunFrame(delta);
            run.AfterEachFrame?.Invoke();
            if (last)
                break;
        }
        // Frames run after this one must not keep writing over its last picture.
        _captureTo = null;
        Log.Info($"Window run ended after {Clock.FrameCount} frames ({(GameWindow.CloseRequested ? "window closed" : QuitRequested ? "game quit" : "limit reached")}).");
    }

    /// <summary>
    /// Draws the game as it stands again, without advancing it, and without the UI when asked: the frame budget times
    /// one frame's 3D drawing like for like (a software GL rasterises the UI in the swap, so its time is only parted there).
    /// </summary>
    public void Redraw(bool withUi)
    {
        _withoutUi = !withUi;
        Draw();
        _withoutUi = false;
    }

    protected override void PollDevices(InputState input) => _input.Poll(input);

    protected override void Draw()
    {
        _audio.Update(this);
        var width = GameWindow.RenderWidth;
        var height = GameWindow.RenderHeight;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        _renderer.Draw(this, width, height);
        var scene = Stopwatch.GetTimestamp();
        if (!_withoutUi)
            _ui.Draw(this, width, height);
        var ui = Stopwatch.GetTimestamp();
        if (_captureTo is { } path && !Screenshot.Save(path))
            ScreenshotFailed = true;
        Raylib.EndDrawing();
        var end = Stopwatch.GetTimestamp();
        LastFrameCosts = new FrameCosts(Stopwatch.GetElapsedTime(start, scene).TotalMilliseconds, Stopwatch.GetElapsedTime(scene, ui).TotalMilliseconds, Stopwatch.GetElapsedTime(ui, end).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
        _screenshotKey.RemoveStrayCopies();
    }

    public override void Dispose()
    {
        _ui.Dispose();
        _audio.Dispose();
        _renderer.Dispose();
        _window.Dispose();
        base.Dispose();
    }
}
