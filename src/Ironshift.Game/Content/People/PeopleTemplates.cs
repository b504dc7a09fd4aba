using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.People;

/// <summary>The city's people as inactive templates for the population to spawn: pedestrians, the zombie, the hen.</summary>
public static class PeopleTemplates
{
    public const string HolderName = "People Templates";

    /// <summary>How many pedestrians the city keeps out at once: enough that most streets round the player have someone on them.</summary>
    public const int CityCrowd = 20;

    /// <summary>One pedestrian of each look, each now and then bringing a friend of another look or a hen.</summary>
    public static SceneObject[] Pedestrians(Scene scene)
    {
        var holder = Holder(scene);
        var hen = HenTemplate.Build(scene, holder);
        SceneObject[] friends = [.. PedestrianLooks.All.Select(look => PedestrianTemplate.Friend(scene, holder, look))];
        return [.. PedestrianLooks.All.Select((look, i) => PedestrianTemplate.Build(scene, holder, look, hen, [.. friends.Where((_, j) => j != i)]))];
    }

    /// <summary>A hen on its own.</summary>
    public static SceneObject Hen(Scene scene) => HenTemplate.Build(scene, Holder(scene));

    /// <summary>The zombie of the zombie mode.</summary>
    public static SceneObject Zombie(Scene scene) => ZombieTemplate.Build(scene, Holder(scene));

    private static SceneObject Holder(Scene scene) => scene.FindRoot(HolderName) ?? scene.CreateObject(HolderName, active: false);
}
