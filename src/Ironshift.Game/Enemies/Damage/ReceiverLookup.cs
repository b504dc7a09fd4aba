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
                foreach (var current in target.SelfAndDescendants())
                {
                    if ((current == target || current.ActiveInHierarchy) && OnObject(current, kind) is { } found)
                        return found;
                }
                return null;
        }
    }

    private static Behaviour? OnObject(SceneObject target, string kind)
    {
        foreach (var component in target.Components)
        {
            if (!component.IsRemoved && component.GetType().Name == kind)
                return component;
        }
        return null;
    }
}
