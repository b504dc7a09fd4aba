/*
 * Finds by reflection whether a behaviour's type overrides a contact or trigger callback, and
 * keeps both answers per type for later calls.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Physics;

/// <summary>Which behaviour types override the contact or the trigger callbacks, found once per type, so quiet objects cost nothing.</summary>
internal static class ContactListeners
{
    private static readonly ConcurrentDictionary<Type, (bool Contacts, bool Triggers)> _byType = new();

    public static bool Wants(Behaviour behaviour, bool trigger)
    {
        // Threads meeting a new type together may each run Detect; the answers agree, so no lock
        // is needed.
        var kinds = _byType.GetOrAdd(behaviour.GetType(), Detect);
        return trigger ? kinds.Triggers : kinds.Contacts;
    }

    private static (bool, bool) Detect(Type type) =>
        (Overrides(type, "OnContactEnter") || Overrides(type, "OnContactStay") || Overrides(type, "OnContactExit"),
         Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerStay") || Overrides(type, "OnTriggerExit"));

    private static bool Overrides(Type type, string callback)
    {
        // The lookup finds the most derived version, so Behaviour is the declaring type only when
        // no subclass replaced the callback.
        var method = type.GetMethod(callback, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Contact)]);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
