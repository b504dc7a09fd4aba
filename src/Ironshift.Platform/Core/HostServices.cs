namespace Ironshift.Platform.Core;

/// <summary>One instance per host of each engine service (screen, audio mixer, UI events, device), made on first use.</summary>
public sealed class HostServices
{
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>The host's service of this kind, made with its default constructor the first time it is asked for.</summary>
    public T Get<T>()
        where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var existing))
            return (T)existing;
        var created = new T();
        _services[typeof(T)] = created;
        return created;
    }

    /// <summary>Puts a ready-made service in place (a backend's device, settings read from disk).</summary>
    public void Set<T>(T service)
        where T : class => _services[typeof(T)] = service;

    public T? Find<T>()
        where T : class => _services.TryGetValue(typeof(T), out var found) ? (T)found : null;
}
