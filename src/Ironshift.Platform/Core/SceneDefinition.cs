namespace Ironshift.Platform.Core;

/// <summary>A named scene the game can load: its place in the build order and the code that builds it.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build);
