using System.Collections;
using System.Reflection;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Lint;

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
