namespace Ironshift.Platform.Core;

/// <summary>The values of every <see cref="HostStatic{T}"/> for one host, by slot.</summary>
internal sealed class HostStatics
{
    private static readonly Lock _gate = new();
    private static int _slots;

    // The slots that let go of a behaviour once it leaves its scene; only ever grows, a slot per static field.
    private static int[] _releasedWithObject = [];

    private object?[] _values = [];

    public static int NewSlot(bool releasedWithObject)
    {
        lock (_gate)
        {
            var slot = _slots++;
            if (releasedWithObject)
                _releasedWithObject = [.. _releasedWithObject, slot];
            return slot;
        }
    }

    public T? Read<T>(int slot) => slot < _values.Length && _values[slot] is T value ? value : default;

    public void Write<T>(int slot, T? value)
    {
        if (slot >= _values.Length)
            Array.Resize(ref _values, Math.Max(slot + 1, _values.Length * 2));
        _values[slot] = value;
    }

    /// <summary>Empties every slot that lets go with its object and holds <paramref name="removed"/>.</summary>
    public void Release(Behaviour removed)
    {
        foreach (var slot in Volatile.Read(ref _releasedWithObject))
        {
            if (slot < _values.Length && ReferenceEquals(_values[slot], removed))
                _values[slot] = null;
        }
    }

    public void Clear() => Array.Clear(_values);
}
