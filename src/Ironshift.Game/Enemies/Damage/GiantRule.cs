/*
 * Sets a heavy blow's amount by reading a public bool off the brute's runtime type through
 * reflection, building the reader on first use and caching it per type.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Damage;

/// <summary>A brute takes 2000 from a heavy blow when it is a giant (its <c>isGiantEnemy</c> set), 25 otherwise.</summary>
public static class GiantRule
{
    public const float Giant = 2000f;
    public const float Normal = 25f;

    private static readonly ConcurrentDictionary<Type, Func<object, bool>?> _flags = new();

    public static float Amount(Behaviour brute) => IsGiant(brute) ? Giant : Normal;

    public static bool IsGiant(Behaviour brute) =>
        _flags.GetOrAdd(brute.GetType(), static type => Reader(type)) is { } read && read(brute);

    private static Func<object, bool>? Reader(Type type)
    {
        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
        // The brute's EnemyController declares the flag as a field, so it matches here; a property
        // is tried only when no bool field does.
        if (type.GetField(ReceiverKinds.GiantFlag, Public) is { FieldType: var f } field && f == typeof(bool))
            return o => (bool)field.GetValue(o)!;
        if (type.GetProperty(ReceiverKinds.GiantFlag, Public) is { PropertyType: var p, CanRead: true } property && p == typeof(bool))
            return o => (bool)property.GetValue(o)!;
        // This null is cached too, so a type without the flag isn't searched again and takes
        // Normal.
        return null;
    }
}
