namespace Ironshift.Platform.Core;

/// <summary>The values of every <see cref="HostStatic{T}"/> for one host, by slot.</summary>
internal sealed class HostStatics
{
    private static int _slots;
    private object?[] _values = [];

    public static int NewSlot() => Interlocked.Increment(ref _slots) - 1;

    public T? Read<T>(int slot) => slot < _values.Length && _values[slot] is T value ? value : default;

    public void Write<T>(int slot, T? value)
    {
        if (slot >= _values.Length)
            Array.Resize(ref _values, Math.Max(slot + 1, _values.Length * 2));
        _values[slot] = value;
    }

    public void Clear() => Array.Clear(_values);
}
