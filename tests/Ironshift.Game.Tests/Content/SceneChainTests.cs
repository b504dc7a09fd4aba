/*
 * Runs the game's real scene registration in a headless host. One test loads each scene by name
 * and checks its index and that it builds root objects; the other changes scene and checks that
 * the advertising and reminder components survive without being doubled.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Services;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Content;

public sealed class SceneChainTests
{
    [Theory]
    [InlineData("Consent", 0)]
    [InlineData("Loading", 1)]
    [InlineData("Menu", 2)]
    [InlineData("Character Selection", 3)]
    [InlineData("Mode Selection", 4)]
    [InlineData("Level Selection", 5)]
    [InlineData("GamePlay", 6)]
    public void Every_scene_of_the_chain_is_registered_at_its_index_and_builds(string name, int buildIndex)
    {
        using var host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

        // An index with no scene gives null here, which fails as a mismatch instead of throwing.
        Assert.Equal(name, host.Scenes.Find(buildIndex)?.Name);
        host.LoadScene(name);
        host.Step(3);

        Assert.Equal(name, host.Scenes.ActiveSceneName);
        Assert.NotEmpty(host.Scene.RootObjects);
    }

    [Fact]
    public void The_first_scene_brings_one_advertising_layer_and_one_reminder_scheduler_that_outlive_scene_changes()
    {
        using var host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);
        host.LoadScene(GameScenes.Menu);
        host.Step();
        // Kept from before the scene change, so that the later comparison is by identity and a
        // recreated layer would fail.
        var layer = AdsManager.Instance;

        host.Scenes.Load(GameScenes.CharacterSelection);
        host.Step(3);

        Assert.Same(layer, AdsManager.Instance);
        // The reference alone could still point to a removed object, so its life is checked
        // separately.
        Assert.True(layer.Exists());
        Assert.Single(host.Scenes.FindComponents<AdsManager>());
        Assert.Single(host.Scenes.FindComponents<MyNotificationScript>());
        Assert.Equal("house/interstitial", layer.Interstitial_ID);
    }
}
