namespace Ironshift.Platform.Input;

/// <summary>
/// Held / pressed-this-frame / released-this-frame for one kind of button, latched once per frame from
/// what devices reported. A tap that goes down and up between two frames still counts as pressed.
/// </summary>
internal sealed class ButtonStates<T>
    where T : notnull
{
    private readonly HashSet<T> _reported = [];
    private readonly HashSet<T> _held = [];
    private readonly HashSet<T> _pressed = [];
    private readonly HashSet<T> _released = [];
    private readonly HashSet<T> _tapped = [];
    private readonly HashSet<T> _down = [];

    public void Report(T button, bool down)
    {
        if (down)
        {
            _reported.Add(button);
            _tapped.Add(button);
        }
        else
        {
            _reported.Remove(button);
        }
    }

    /// <summary>Buttons that went down since the last frame (device reports, before latching).</summary>
    public IReadOnlySet<T> Tapped => _tapped;

    public IReadOnlySet<T> Reported => _reported;

    public IReadOnlySet<T> Held => _held;

    public bool IsHeld(T button) => _held.Contains(button);

    public bool WasPressed(T button) => _pressed.Contains(button);

    public bool WasReleased(T button) => _released.Contains(button);

    /// <summary>Latches the frame; <paramref name="alsoDown"/> and <paramref name="alsoTapped"/> come from other devices that drive these buttons.</summary>
    public void BeginFrame(IReadOnlySet<T>? alsoDown = null, IReadOnlySet<T>? alsoTapped = null)
    {
        _pressed.Clear();
        _released.Clear();
        _down.Clear();
        _down.UnionWith(_reported);
        if (alsoDown is not null)
            _down.UnionWith(alsoDown);
        if (alsoTapped is not null)
            _tapped.UnionWith(alsoTapped);
        foreach (var button in _tapped)
        {
            if (!_held.Contains(button))
                _pressed.Add(button);
        }
        foreach (var button in _held)
        {
            if (!_down.Contains(button))
                _released.Add(button);
        }
        _held.Clear();
        _held.UnionWith(_down);
        _tapped.Clear();
    }

    public void Clear()
    {
        _reported.Clear();
        _held.Clear();
        _pressed.Clear();
        _released.Clear();
        _tapped.Clear();
    }
}
