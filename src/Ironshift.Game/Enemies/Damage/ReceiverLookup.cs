using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Damage;

/// <summary>Finds an enemy receiver by its class name on, above or below an object.</summary>
public static class ReceiverLookup
{
    public static Behaviour? Find(SceneObject target, string kind, Reach reach)
    {
        switch (reach)
        {
            case Reach.Own:
                return OnObject(target, kind);
            case Reach.OnOrAbove:
                for (var current = target; current is not null; current = current.Parent)
                {
                    if (OnObject(current, kind) is { } found)
                        return found;
                }
                return null;
            default:
                return OnOrBelow(target, kind);
        }
    }

    // Depth first, this object before its children, skipping inactive branches; walked in place because a blow on a
    // crowd runs it for every row on every collider it reaches.
    private static Behaviour? OnOrBelow(SceneObject target, string kind)
    {
        if (OnObject(target, kind) is { } found)
            return found;
        for (var i = 0; i < target.ChildCount; i++)
        {
            var child = target.GetChild(i);
            if (child.ActiveInHierarchy && OnOrBelow(child, kind) is { } below)
                return below;
        }
        return null;
    }

    // By index: a foreach over the read-only list would allocate an enumerator for every object a blow reaches.
    private static Behaviour? OnObject(SceneObject target, string kind)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].IsRemoved && components[i].GetType().Name == kind)
                return components[i];
        }
        return null;
    }
}
