using Ironshift.Platform.Core;

namespace Ironshift.Game.Content;

/// <summary>Stands in for a scene whose screens are not built yet: one root object named after it.</summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene) => scene.CreateObject($"{scene.Name} (coming soon)");
}
