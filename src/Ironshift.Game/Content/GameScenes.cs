using Ironshift.Game.Content.Frontend;
using Ironshift.Game.Content.Services;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content;

/// <summary>The game's scenes in build order; each builder makes its scene from code.</summary>
public static class GameScenes
{
    public const string Consent = "Consent";
    public const string Loading = "Loading";
    public const string Menu = "Menu";
    public const string CharacterSelection = "Character Selection";
    public const string ModeSelection = "Mode Selection";
    public const string LevelSelection = "Level Selection";
    public const string GamePlay = "GamePlay";

    /// <summary>The scene the game opens with.</summary>
    public const string First = Consent;

    public static void Register(SceneManager scenes)
    {
        Add(scenes, Consent, 0, ConsentScene.Build);
        Add(scenes, Loading, 1, StartupLoadingScene.Build);
        Add(scenes, Menu, 2, MenuScene.Build);
        Add(scenes, CharacterSelection, 3, CharacterSelectionScreen.Build);
        Add(scenes, ModeSelection, 4, ModeSelectionScene.Build);
        Add(scenes, LevelSelection, 5, ModeLevelScene.Build);
        Add(scenes, GamePlay, 6, Content.GamePlay.GamePlayScene.Build);
        Add(scenes, Sandbox.SandboxScene.Name, 7, Sandbox.SandboxScene.Build);
        Add(scenes, City.CityPreview.Name, 8, City.CityPreview.Build);
    }

    // Every scene brings the service objects, so a start in any scene has them.
    private static void Add(SceneManager scenes, string name, int buildIndex, Action<Scene> build) =>
        scenes.Register(name, buildIndex, scene =>
        {
            ServiceObjects.AddTo(scene);
            build(scene);
        });
}
