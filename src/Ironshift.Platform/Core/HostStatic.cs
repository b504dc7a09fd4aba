namespace Ironshift.Platform.Core;

/// <summary>
/// A static reach of the game (a controller's <c>instance</c>) kept per host: hosts side by side each see their own,
/// and what a host held goes with it when it is disposed. Where no host runs it reads empty.
/// </summary>
/// <param name="releasedWithObject">
/// True empties it when the behaviour it holds leaves its scene, so a mission left behind is not kept alive until the
/// next one's copy takes the place; false keeps a screen's choice for the scene that reads it after the screen is gone.
/// </param>
public sealed class HostStatic<T>(bool releasedWithObject = false)
{
    private readonly int _slot = HostStatics.NewSlot(releasedWithObject);

    public T? Value
    {
        get => GameHost.Current is { } host ? host.Statics.Read<T>(_slot) : default;
        set => (GameHost.Current ?? throw new InvalidOperationException($"No host runs here to keep a {typeof(T).Name} for.")).Statics.Write(_slot, value);
    }
}
