/*
 * Gives a cloned behaviour field values of its own, using a map from template parts to their
 * copies. Remap fetches the type's plan, built by reflection on first use, and replaces each
 * planned field that is not null according to its kind. The map must already cover the whole
 * hierarchy, since a field may point at an object copied later than its owner.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Ironshift.Platform.Core;

/// <summary>
/// Rewrites a copied component's fields: references into the template go to the copy, and arrays,
/// lists and handlers are made the copy's own. The plan for each type is worked out once.
/// </summary>
internal static class TemplateFields
{
    private enum FieldKind
    {
        Reference,
        Array,
        List,
        Collection,
        Handler,
    }

    private sealed record FieldPlan(FieldInfo Field, FieldKind Kind);

    /// <summary>
    /// Keyed by runtime type; racing threads may both build a plan, but the plans are equivalent
    /// and one is kept.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldPlan[]> _plans = new();

    public static void Remap(Behaviour copy, Dictionary<object, object> map)
    {
        foreach (var plan in _plans.GetOrAdd(copy.GetType(), BuildPlan))
        {
            var value = plan.Field.GetValue(copy);
            if (value is null)
                continue;
            plan.Field.SetValue(copy, plan.Kind switch
            {
                FieldKind.Reference => MapOne(value, map),
                FieldKind.Array => MapArray((Array)value, map),
                FieldKind.List => MapList((IList)value, map),
                FieldKind.Collection => Activator.CreateInstance(plan.Field.FieldType, value),
                _ => MapHandler((Delegate)value, map),
            });
        }
    }

    /// <summary>
    /// A value with no entry, such as an object outside the template, stays as it is.
    /// </summary>
    private static object MapOne(object value, Dictionary<object, object> map) =>
        map.TryGetValue(value, out var mapped) ? mapped : value;

    private static Array MapArray(Array source, Dictionary<object, object> map)
    {
        // Clone is shallow: an int[] is finished here, while a Transform[] still holds template
        // parts until the loop swaps them.
        var copy = (Array)source.Clone();
        if (IsEngineReference(source.GetType().GetElementType()!))
        {
            for (var i = 0; i < copy.Length; i++)
            {
                if (copy.GetValue(i) is { } item)
                    copy.SetValue(MapOne(item, map), i);
            }
        }
        return copy;
    }

    private static IList MapList(IList source, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(source.GetType())!;
        // Items of value types pass through unchanged, because the map compares by reference and a
        // fresh box matches nothing.
        foreach (var item in source)
            copy.Add(item is null ? null : MapOne(item, map));
        return copy;
    }

    private static Delegate? MapHandler(Delegate source, Dictionary<object, object> map)
    {
        Delegate? result = null;
        // Delegates are immutable, so the chain is rebuilt in order: a handler on a mapped target
        // is bound to the same method on the copy, and static or outside handlers are kept.
        foreach (var part in source.GetInvocationList())
        {
            var rebound = part.Target is { } target && map.TryGetValue(target, out var mapped)
                ? Delegate.CreateDelegate(part.GetType(), mapped, part.Method)
                : part;
            result = Delegate.Combine(result, rebound);
        }
        return result;
    }

    private static FieldPlan[] BuildPlan(Type type)
    {
        var plans = new List<FieldPlan>();
        // Reflection omits a base class's private fields, so each level is read separately,
        // stopping before Behaviour's own fields.
        for (var current = type; current is not null && current != typeof(Behaviour); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var kind = Classify(field.FieldType);
                // Readonly containers are still replaced, or both copies would share one list;
                // readonly references and handlers are left alone.
                if (kind is not null && (!field.IsInitOnly || kind is not (FieldKind.Reference or FieldKind.Handler)))
                    plans.Add(new FieldPlan(field, kind.Value));
            }
        }
        return [.. plans];
    }

    /// <summary>
    /// Judges by declared type; null, as for an int or string, keeps the field out of the plan.
    /// </summary>
    private static FieldKind? Classify(Type fieldType)
    {
        if (IsEngineReference(fieldType))
            return FieldKind.Reference;
        if (fieldType.IsArray)
            return FieldKind.Array;
        if (IsList(fieldType))
            return FieldKind.List;
        if (IsCopyableCollection(fieldType))
            return FieldKind.Collection;
        if (typeof(Delegate).IsAssignableFrom(fieldType))
            return FieldKind.Handler;
        return null;
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    // Sets, dictionaries and queues a behaviour keeps must not be shared between copies.
    private static bool IsCopyableCollection(Type type) =>
        type.IsGenericType
        && type.Namespace == "System.Collections.Generic"
        && type.GetGenericTypeDefinition() is var definition
        && (definition == typeof(HashSet<>) || definition == typeof(Dictionary<,>) || definition == typeof(Queue<>));

    /// <summary>
    /// Plain object counts because it may hold a template part; MapOne returns anything else
    /// unchanged.
    /// </summary>
    private static bool IsEngineReference(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || typeof(Behaviour).IsAssignableFrom(type) || type == typeof(object);
}
