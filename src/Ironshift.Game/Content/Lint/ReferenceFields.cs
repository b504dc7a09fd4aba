using System.Collections.Concurrent;
using System.Reflection;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Lint;

/// <summary>
/// The public fields of a behaviour that a scene wires: scene objects, components, clips, pictures and other
/// engine or game objects, alone or in arrays and lists. Worked out once per type.
/// </summary>
public static class ReferenceFields
{
    private static readonly ConcurrentDictionary<Type, ReferenceField[]> _plans = new();

    public static IReadOnlyList<ReferenceField> Of(Type behaviourType) => _plans.GetOrAdd(behaviourType, Plan);

    private static ReferenceField[] Plan(Type type) =>
    [
        .. type.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(static f => !f.IsInitOnly && IsWired(f.FieldType))
            .Select(static f => new ReferenceField(
                f, f.GetCustomAttribute<OptionalAttribute>()?.Why, f.GetCustomAttribute<WiredInModesAttribute>()?.Modes, IsMany(f.FieldType))),
    ];

    private static bool IsWired(Type type) => IsReference(type) || (IsMany(type) && IsReference(ItemType(type)));

    private static bool IsMany(Type type) =>
        type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));

    private static Type ItemType(Type type) => type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];

    // Our own engine and game objects; texts, numbers and the standard library's types are tuning values, and the
    // handles of running work (a scene load, a timed sequence) are a behaviour's state, never wired.
    private static bool IsReference(Type type) =>
        type.IsClass && !typeof(Delegate).IsAssignableFrom(type) && IsOurs(type.Assembly)
        && type != typeof(SceneLoadOperation) && type != typeof(SequenceHandle);

    private static bool IsOurs(Assembly assembly) =>
        assembly == typeof(Behaviour).Assembly || assembly == typeof(ReferenceFields).Assembly;
}
