namespace Ironshift.Platform.Core;

/// <summary>
/// Deep-copies a template hierarchy: objects, transforms and components, with every reference that
/// pointed inside the template pointed at the matching part of the copy.
/// </summary>
internal static class TemplateCloner
{
    /// <summary>Copies <paramref name="template"/> into <paramref name="scene"/>; the copy's root starts inactive.</summary>
    public static SceneObject Clone(SceneObject template, Scene scene, SceneObject? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copyRoot = CopyTree(template, scene, parent, map, isRoot: true);
        foreach (var pair in map)
        {
            if (pair.Value is Behaviour copy)
                TemplateFields.Remap(copy, map);
        }
        foreach (var node in copyRoot.SelfAndDescendants())
        {
            foreach (var component in node.Components)
                scene.Host.Lifecycle.ComponentAdded(component);
        }
        return copyRoot;
    }

    private static SceneObject CopyTree(SceneObject source, Scene scene, SceneObject? parent, Dictionary<object, object> map, bool isRoot)
    {
        var copy = scene.CreateObject(source.Name, parent, active: !isRoot && source.ActiveSelf);
        copy.Layer = source.Layer;
        copy.Tag = source.Tag;
        copy.Transform.CopyLocalFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            if (component.IsRemoved)
                continue;
            var componentCopy = component.CloneUnattached();
            copy.AddClonedComponent(componentCopy);
            map[component] = componentCopy;
        }
        for (var i = 0; i < source.ChildCount; i++)
            CopyTree(source.GetChild(i), scene, copy, map, isRoot: false);
        return copy;
    }
}
