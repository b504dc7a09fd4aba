using System.Collections;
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

/// <summary>A wired field, whether it may stay empty (and why, or in which modes it must not), and whether it holds many.</summary>
public sealed record ReferenceField(FieldInfo Field, string? OptionalBecause, IReadOnlyList<int>? WiredInModes, bool Many)
{
    public string Name => Field.Name;

    /// <summary>True when the scene must fill the field: it is not optional, and a mode-bound one is in its mode.</summary>
    public bool Required(int? mode) => OptionalBecause is null && (WiredInModes is null || mode is null || WiredInModes.Contains(mode.Value));

    /// <summary>What is missing in the field's value: "is empty", "has no items", "item 2 is empty", or nothing.</summary>
    public string? Missing(Behaviour owner)
    {
        var value = Field.GetValue(owner);
        if (!Many)
            return IsMissing(value) ? "is empty" : null;
        if (value is not IList items)
            return "is empty";
        if (items.Count == 0)
            return "has no items";
        for (var i = 0; i < items.Count; i++)
        {
            if (IsMissing(items[i]))
                return $"item {i} is empty";
        }
        return null;
    }

    private static bool IsMissing(object? value) => value switch
    {
        null => true,
        SceneObject target => target.IsRemoved,
        Behaviour component => component.IsRemoved,
        _ => false,
    };
}
