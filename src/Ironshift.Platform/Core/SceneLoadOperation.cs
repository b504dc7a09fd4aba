namespace Ironshift.Platform.Core;

/// <summary>A scene being loaded in the background; its activation can be held back.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition definition) => Definition = definition;

    internal SceneDefinition Definition { get; }

    internal Scene? Built { get; set; }

    /// <summary>0 when asked, 0.9 once built and waiting to be activated, 1 when active.</summary>
    public float Progress { get; internal set; }

    /// <summary>While false the built scene waits; set it true to switch to it at the end of the frame.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public string SceneName => Definition.Name;
}
