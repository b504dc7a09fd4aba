using System.Numerics;

namespace Ironshift.Platform.Input;

/// <summary>
/// What the player is pressing this frame. Devices (or a test) report raw state; the host turns it into
/// held / pressed-this-frame / released-this-frame once per frame, so every reader in a frame agrees.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _reported = [];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private readonly HashSet<Key> _tappedSinceLastFrame = [];
    private readonly Dictionary<string, float> _reportedAxes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);

    /// <summary>Reports a key as down or up; takes effect at the start of the next frame.</summary>
    public void ReportKey(Key key, bool down)
    {
        if (down)
        {
            _reported.Add(key);
            _tappedSinceLastFrame.Add(key);
        }
        else
        {
            _reported.Remove(key);
        }
    }

    /// <summary>Reports an axis value (-1..1); it holds until reported again.</summary>
    public void ReportAxis(string axis, float value) => _reportedAxes[axis] = Math.Clamp(value, -1f, 1f);

    public Vector2 PointerPosition { get; set; }

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WasPressed(Key key) => _pressed.Contains(key);

    public bool WasReleased(Key key) => _released.Contains(key);

    public bool AnyKeyHeld => _held.Count > 0;

    /// <summary>The named axis ("Horizontal", "Vertical", "Mouse X", "Mouse Y"), 0 when nothing drives it.</summary>
    public float GetAxis(string axis) => _axes.TryGetValue(axis, out var value) ? value : 0f;

    internal void BeginFrame()
    {
        _pressed.Clear();
        _released.Clear();
        foreach (var key in _tappedSinceLastFrame)
        {
            if (!_held.Contains(key))
                _pressed.Add(key);
        }
        foreach (var key in _held)
        {
            if (!_reported.Contains(key))
                _released.Add(key);
        }
        _held.Clear();
        _held.UnionWith(_reported);
        // A tap that went down and up between two frames still counts as pressed this frame.
        _tappedSinceLastFrame.Clear();
        _axes.Clear();
        foreach (var (axis, value) in _reportedAxes)
            _axes[axis] = value;
    }
}
