using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Sandbox;

/// <summary>The showcase scene: a lit little city with moving things, used to look at the renderer and by the end-to-end test.</summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";

    public static void Build(Scene scene) => SandboxWorld.Build(scene);
}
