/*
 * Loads a career mission and checks how the plaza's advertising screens choose their pictures.
 * Each screen swaps the texture of one material when its object is activated, so the test drives
 * it by switching the object off and on and reading that material.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Presentation.Changers;
using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.Content.City;

/// <summary>The advertising screens round the plaza of a real mission.</summary>
public sealed class CityAdvertTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(seed: 5, registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_screen_comes_on_with_an_advert_of_its_own_and_shows_another_each_time_it_comes_on_again()
    {
        MissionChoices.Apply(_host, Modes.Career, level: 1, robot: 0);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step();
        var screens = _host.Scene.FindComponents<SpriteChanger>();
        Assert.Equal(4, screens.Count);
        foreach (var screen in screens)
        {
            var renderer = screen.GetComponent<MeshRenderer>()!;
            // The renderer must draw this very material, otherwise the textures read below would
            // say nothing about what is on screen.
            Assert.Same(screen.mat, renderer.Material);
            Assert.Contains(screen.mat!.Texture, screen.sprites);
            // The first advert is never the first shown.
            Assert.NotSame(screen.sprites[0], screen.mat.Texture);

            var shown = new List<ProceduralTexture?> { screen.mat.Texture };
            // One entry is already in the list, so a screen with five sprites is toggled four
            // times and must show all five before repeating one.
            for (var i = 0; i < screen.sprites.Count - 1; i++)
            {
                screen.Object.SetActive(false);
                screen.Object.SetActive(true);
                Assert.NotSame(shown[^1], screen.mat.Texture);
                shown.Add(screen.mat.Texture);
            }
            Assert.Equal(shown.Count, shown.Distinct().Count());
        }
    }
}
