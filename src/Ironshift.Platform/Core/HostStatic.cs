namespace Ironshift.Platform.Core;

/// <summary>
/// A static reach of the game (a controller's <c>instance</c>) kept per host: hosts side by side each see their own,
/// and what a host held goes with it when it is disposed. Where no host runs it reads empty.
/// </summary>
public sealed class HostStatic<T>
{
    private readonly int _slot = HostStatics.NewSlot();

    public T? Value
    {
        get => GameHost.Current is { } host ? host.Statics.Read<T>(_slot) : default;
        set => (GameHost.Current ?? throw new InvalidOperationException($"No host runs here to keep a {typeof(T).Name} for.")).Statics.Write(_slot, value);
    }
}
