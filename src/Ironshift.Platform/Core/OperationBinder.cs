/*
 * Looks a method up by reflection on the behaviour's runtime type, caches the result, and binds it
 * to the given instance as a new delegate on each call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ironshift.Platform.Core;

/// <summary>Finds a behaviour's parameterless operation by name, once per type and name.</summary>
internal static class OperationBinder
{
    /// <summary>
    /// Misses are cached as null too, so an unknown name is searched once per type.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> _methods = new();

    public static Action? Bind(Behaviour owner, string name)
    {
        var method = _methods.GetOrAdd((owner.GetType(), name), static key => Find(key.Item1, key.Item2));
        return method is null ? null : (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
    }

    private static MethodInfo? Find(Type type, string name)
    {
        // Goes from the most derived type up, since reflection on a derived type does not return
        // private base methods. A non-void match is passed over and the search continues in the
        // base.
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            var method = current.GetMethod(
                name,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void))
                return method;
        }
        return null;
    }
}
