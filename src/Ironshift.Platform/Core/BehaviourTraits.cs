using System.Collections.Concurrent;
using System.Reflection;

namespace Ironshift.Platform.Core;

/// <summary>Which frame callbacks a behaviour type overrides, found once per type.</summary>
internal static class BehaviourTraits
{
    private static readonly ConcurrentDictionary<Type, TickKinds> _byType = new();

    public static TickKinds Of(Behaviour behaviour) => _byType.GetOrAdd(behaviour.GetType(), Detect);

    private static TickKinds Detect(Type type)
    {
        var kinds = TickKinds.None;
        if (Overrides(type, nameof(Behaviour.OnUpdate)))
            kinds |= TickKinds.Update;
        if (Overrides(type, nameof(Behaviour.OnPhysicsStep)))
            kinds |= TickKinds.PhysicsStep;
        if (Overrides(type, nameof(Behaviour.OnLateUpdate)))
            kinds |= TickKinds.LateUpdate;
        return kinds;
    }

    private static bool Overrides(Type type, string callback)
    {
        var method = type.GetMethod(callback, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
