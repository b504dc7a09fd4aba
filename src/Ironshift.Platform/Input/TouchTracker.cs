/*
 * Compares the fingers down at this frame with those kept from the last one, and gives each touch
 * its phase from the difference. Report only gathers state between frames; BeginFrame turns it
 * into the list behind Current, which is refilled in place, so its contents last one frame.
 */
using System.Numerics;

namespace Ironshift.Platform.Input;

/// <summary>Turns reported finger positions into touches with phases, ending each touch for one frame after it lifts.</summary>
internal sealed class TouchTracker
{
    /// <summary>The id the mouse uses when it stands in for a finger.</summary>
    public const int MouseTouchId = 0;

    private readonly Dictionary<int, Vector2> _reported = [];
    private readonly HashSet<int> _tapped = [];
    private readonly Dictionary<int, (Vector2 Position, bool Emulated)> _live = [];
    private readonly Dictionary<int, (Vector2 Position, bool Emulated)> _now = [];
    private readonly List<Touch> _current = [];

    public IReadOnlyList<Touch> Current => _current;

    public void Report(int id, Vector2 position, bool down)
    {
        if (down)
        {
            // A repeated down report moves the finger; only the last position before the frame
            // counts.
            _reported[id] = position;
            _tapped.Add(id);
        }
        else
        {
            _reported.Remove(id);
        }
    }

    /// <summary>Latches the frame; true when a real finger touched down.</summary>
    public bool BeginFrame(bool mouseAsTouch, Vector2 mousePosition)
    {
        var now = _now;
        now.Clear();
        foreach (var (id, position) in _reported)
            now[id] = (position, false);
        // The mouse stands in only while no finger is down.
        if (now.Count == 0 && mouseAsTouch)
            now[MouseTouchId] = (mousePosition, true);
        _current.Clear();
        var realTouchBegan = false;
        foreach (var (id, (position, emulated)) in now)
        {
            if (_live.TryGetValue(id, out var before))
            {
                var delta = position - before.Position;
                _current.Add(new Touch(id, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, emulated));
            }
            else
            {
                _current.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began, emulated));
                realTouchBegan |= !emulated;
            }
        }
        foreach (var (id, (position, emulated)) in _live)
        {
            // The up report's position is dropped, so a touch ends where it was last latched.
            if (!now.ContainsKey(id))
                _current.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Ended, emulated));
        }
        // A finger reported down and lifted before this frame is in no set compared above: it may
        // add no touch, yet still makes the result true.
        realTouchBegan |= _tapped.Count > 0 && !_tapped.All(now.ContainsKey);
        _tapped.Clear();
        _live.Clear();
        // Copied, because the next frame clears and refills the same dictionary.
        foreach (var pair in now)
            _live[pair.Key] = pair.Value;
        return realTouchBegan;
    }
}
