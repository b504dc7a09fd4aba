using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.People;

/// <summary>The city's people as inactive templates for the population to spawn: pedestrians, the zombie, the hen.</summary>
public static class PeopleTemplates
{
    public const string HolderName = "People Templates";

    /// <summary>One pedestrian of each look, each now and then bringing a hen.</summary>
    public static SceneObject[] Pedestrians(Scene scene)
    {
        var holder = Holder(scene);
        var hen = HenTemplate.Build(scene, holder);
        return [.. PedestrianLooks.All.Select(look => PedestrianTemplate.Build(scene, holder, look, hen))];
    }

    /// <summary>A hen on its own.</summary>
    public static SceneObject Hen(Scene scene) => HenTemplate.Build(scene, Holder(scene));

    /// <summary>The zombie of the zombie mode.</summary>
    public static SceneObject Zombie(Scene scene) => ZombieTemplate.Build(scene, Holder(scene));

    private static SceneObject Holder(Scene scene) => scene.FindRoot(HolderName) ?? scene.CreateObject(HolderName, active: false);
}
