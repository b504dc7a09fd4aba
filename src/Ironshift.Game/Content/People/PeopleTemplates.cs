using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.People;

/// <summary>The city's people as inactive templates for the population to spawn: pedestrians, the zombie, the hen.</summary>
public static class PeopleTemplates
{
    public const string HolderName = "People Templates";

    /// <summary>The zombie of the zombie mode.</summary>
    public static SceneObject Zombie(Scene scene) => ZombieTemplate.Build(scene, Holder(scene));

    private static SceneObject Holder(Scene scene) => scene.FindRoot(HolderName) ?? scene.CreateObject(HolderName, active: false);
}
