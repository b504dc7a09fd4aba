using Ironshift.Platform.Core;
using Ironshift.Platform.Settings;
using Raylib_cs;

namespace Ironshift.Desktop.Window;

/// <summary>
/// The game's one window: titled, resizable, sharp on HiDPI, paced by vsync and a frame cap, switching between
/// windowed, borderless and fullscreen. Escape never closes it; the close button does.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Ironshift";

    private DisplayMode _fullMode;
    private WindowSize _windowedSize;
    private DisplayMode _mode = DisplayMode.Windowed;
    private bool _open;

    private GameWindow(DisplayMode fullMode, WindowSize windowedSize)
    {
        _fullMode = fullMode;
        _windowedSize = windowedSize;
    }

    /// <summary>Opens the window; throws <see cref="NoDisplayException"/> when there is nowhere to show it.</summary>
    public static GameWindow Open(DisplaySettings display, WindowSize? sizeOverride)
    {
        if (DisplayProbe.WhyNoDisplay() is { } reason)
            throw new NoDisplayException(reason);
        RaylibLog.Install();
        var size = sizeOverride ?? new WindowSize(
            Math.Max(display.Width, WindowSize.MinimumWidth), Math.Max(display.Height, WindowSize.MinimumHeight));
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (display.VSync)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady())
            throw new NoDisplayException("the window could not be opened");
        size = FitToMonitor(size);
        var window = new GameWindow(display.Mode == DisplayMode.Windowed ? DisplayMode.Borderless : display.Mode, size) { _open = true };
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSize.MinimumWidth, WindowSize.MinimumHeight);
        Raylib.SetTargetFPS(Math.Max(display.FrameCap, 0));
        if (display.Mode != DisplayMode.Windowed && sizeOverride is null)
            window.SwitchTo(display.Mode);
        Log.Info($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, drawing {RenderWidth}x{RenderHeight}, {display.Mode}, vsync {(display.VSync ? "on" : "off")}, cap {(display.FrameCap > 0 ? display.FrameCap.ToString(System.Globalization.CultureInfo.InvariantCulture) : "none")}.");
        return window;
    }

    // A window larger than the screen costs memory and frame time for pixels nobody sees.
    private static WindowSize FitToMonitor(WindowSize asked)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (width, height) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (width <= 0 || height <= 0 || (asked.Width <= width && asked.Height <= height))
            return asked;
        var fitted = new WindowSize(
            Math.Max(Math.Min(asked.Width, width), WindowSize.MinimumWidth), Math.Max(Math.Min(asked.Height, height), WindowSize.MinimumHeight));
        Log.Warning($"The window size {asked} is larger than the screen ({width}x{height}); opening it at {fitted}.");
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        Raylib.SetWindowPosition(Math.Max((width - fitted.Width) / 2, 0), Math.Max((height - fitted.Height) / 2, 0));
        // Lets the resize land now, so the first frame is drawn at the new size.
        Raylib.PollInputEvents();
        return fitted;
    }

    /// <summary>Pixels drawn across, which on a HiDPI screen is more than the window's size in screen units.</summary>
    public static int RenderWidth => Math.Max(Raylib.GetRenderWidth(), 1);

    public static int RenderHeight => Math.Max(Raylib.GetRenderHeight(), 1);

    /// <summary>The size of the monitor the window is on.</summary>
    public static int MonitorWidth => Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor());

    public static int MonitorHeight => Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());

    public DisplayMode Mode => _mode;

    /// <summary>True once the player closed the window.</summary>
    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>True while the window is minimised or another window has the focus.</summary>
    public static bool InBackground => Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();

    /// <summary>Seconds the last frame took.</summary>
    public static float FrameTime => Raylib.GetFrameTime();

    /// <summary>F11 and Alt+Enter switch between the window and the full screen.</summary>
    public void HandleToggleKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
            SwitchTo(_mode == DisplayMode.Windowed ? _fullMode : DisplayMode.Windowed);
    }

    /// <summary>Takes changed display settings at once: mode, window size, vsync and the frame cap.</summary>
    public void Apply(DisplaySettings display)
    {
        if (display.Mode == DisplayMode.Windowed)
        {
            SwitchTo(DisplayMode.Windowed);
            var size = FitToMonitor(new WindowSize(Math.Max(display.Width, WindowSize.MinimumWidth), Math.Max(display.Height, WindowSize.MinimumHeight)));
            if (size.Width != Raylib.GetScreenWidth() || size.Height != Raylib.GetScreenHeight())
                Raylib.SetWindowSize(size.Width, size.Height);
        }
        else
        {
            _fullMode = display.Mode;
            SwitchTo(display.Mode);
        }
        if (display.VSync)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(Math.Max(display.FrameCap, 0));
    }

    public void SwitchTo(DisplayMode mode)
    {
        if (mode == _mode)
            return;
        Leave(_mode);
        if (mode == DisplayMode.Borderless)
        {
            _windowedSize = new WindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.ToggleBorderlessWindowed();
        }
        else if (mode == DisplayMode.Fullscreen)
        {
            _windowedSize = new WindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        _mode = mode;
        Log.Info($"Display mode {mode}.");
    }

    private void Leave(DisplayMode mode)
    {
        if (mode == DisplayMode.Borderless)
            Raylib.ToggleBorderlessWindowed();
        if (mode == DisplayMode.Fullscreen)
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(_windowedSize.Width, _windowedSize.Height);
        }
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        Raylib.CloseWindow();
    }
}
