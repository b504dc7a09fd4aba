/*
 * Files each tagged object under its tag in a per-tag list, in the order added. Untagged objects
 * get no list, so moving or forgetting one finds nothing to remove.
 */
namespace Ironshift.Platform.Core;

/// <summary>The objects of a scene by tag, so tag lookups need not walk the scene.</summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<SceneObject>> _byTag = new(StringComparer.Ordinal);

    public void Add(SceneObject target)
    {
        if (target.Tag == SceneObject.Untagged)
            return;
        if (!_byTag.TryGetValue(target.Tag, out var list))
            _byTag[target.Tag] = list = [];
        list.Add(target);
    }

    /// <summary>
    /// Looks under the object's current tag, so call it before that tag changes; Move takes the old
    /// tag explicitly.
    /// </summary>
    public void Forget(SceneObject target)
    {
        if (_byTag.TryGetValue(target.Tag, out var list))
            list.Remove(target);
    }

    public void Move(SceneObject target, string oldTag, string newTag)
    {
        if (_byTag.TryGetValue(oldTag, out var list))
            list.Remove(target);
        if (newTag == SceneObject.Untagged)
            return;
        if (!_byTag.TryGetValue(newTag, out list))
            _byTag[newTag] = list = [];
        list.Add(target);
    }

    /// <summary>
    /// Hands out the live list, which later calls alter.
    /// </summary>
    public IReadOnlyList<SceneObject> With(string tag) => _byTag.TryGetValue(tag, out var list) ? list : [];
}
