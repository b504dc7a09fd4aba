namespace Ironshift.Platform.Core;

/// <summary>Told when a transform it watches, or one above it, changes; physics keeps its bodies in step this way instead of polling them all.</summary>
internal interface ITransformWatcher
{
    void TransformMoved(Transform moved);
}
