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
        scenes.Register(Consent, 0, PlaceholderScene.Build);
        scenes.Register(Loading, 1, PlaceholderScene.Build);
        scenes.Register(Menu, 2, PlaceholderScene.Build);
        scenes.Register(CharacterSelection, 3, PlaceholderScene.Build);
        scenes.Register(ModeSelection, 4, PlaceholderScene.Build);
        scenes.Register(LevelSelection, 5, PlaceholderScene.Build);
        scenes.Register(GamePlay, 6, PlaceholderScene.Build);
        scenes.Register(Sandbox.SandboxScene.Name, 7, Sandbox.SandboxScene.Build);
    }
}
