/*
 * Works out by reflection which callbacks a behaviour's class overrides and returns them as
 * TickKinds flags. Of looks the runtime type up in a static cache and runs Detect on a miss;
 * Detect puts its questions to Overrides, one callback at a time. The answer depends on the type
 * alone, so instances of a type share it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ironshift.Platform.Core;

/// <summary>Which frame and contact callbacks a behaviour type overrides, found once per type, so quiet objects cost nothing.</summary>
internal static class BehaviourTraits
{
    private static readonly ConcurrentDictionary<Type, TickKinds> _byType = new();
    private static readonly Type[] _contact = [typeof(Contact)];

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
        if (Overrides(type, nameof(Behaviour.OnContactEnter), _contact) || Overrides(type, nameof(Behaviour.OnContactStay), _contact) || Overrides(type, nameof(Behaviour.OnContactExit), _contact))
            kinds |= TickKinds.Contacts;
        if (Overrides(type, nameof(Behaviour.OnTriggerEnter), _contact) || Overrides(type, nameof(Behaviour.OnTriggerStay), _contact) || Overrides(type, nameof(Behaviour.OnTriggerExit), _contact))
            kinds |= TickKinds.Triggers;
        // A stay callback sets its own flag besides the general one: overriding just OnContactStay
        // gives Contacts and ContactStay, while just OnContactEnter gives Contacts.
        if (Overrides(type, nameof(Behaviour.OnContactStay), _contact))
            kinds |= TickKinds.ContactStay;
        if (Overrides(type, nameof(Behaviour.OnTriggerStay), _contact))
            kinds |= TickKinds.TriggerStay;
        return kinds;
    }

    private static bool Overrides(Type type, string callback, Type[]? parameters = null)
    {
        var method = type.GetMethod(callback, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters ?? Type.EmptyTypes);
        // The base-definition test refuses a same-named method that hides the callback with new;
        // the last test refuses the inherited empty version. An override inherited from a class in
        // between still counts.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
