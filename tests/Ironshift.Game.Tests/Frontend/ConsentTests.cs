/*
 * Drives the consent scene through a headless host and judges it by the active scene, the store
 * and the links it opens. Clicks go by object path, and an answer must lead to the loading scene
 * whichever button was used. Each test creates and disposes its own host, and what a scene has to
 * find at its start is stored before that scene loads.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Progress;

namespace Ironshift.Game.Tests.Frontend;

public sealed class ConsentTests
{
    private const string Dialog = "Canvas/Consent/Dialog";

    [Theory]
    [InlineData("yesButton", 1)]
    [InlineData("noButton", 0)]
    public void Either_answer_goes_on_to_the_start_up_loading_screen_and_only_accepting_is_remembered(string button, int remembered)
    {
        using var host = FrontendHost.Create();
        host.Open(GameScenes.Consent);
        Assert.True(host.FindByPath(Dialog)!.ActiveSelf);

        host.ClickOrFail($"{Dialog}/Window/{button}");
        host.Step();

        Assert.Equal(GameScenes.Loading, host.Scenes.ActiveSceneName);
        Assert.Equal(remembered, host.Store.GetInt(StoreKeys.IsFirstTime));
        // HasKey tells a missing key from a stored 0, which GetInt cannot: after noButton nothing
        // may have been written.
        Assert.Equal(remembered == 1, host.Store.HasKey(StoreKeys.IsFirstTime));
    }

    [Fact]
    public void A_player_who_accepted_before_never_sees_the_dialog_again()
    {
        using var host = FrontendHost.Create();
        host.Store.SetInt(StoreKeys.IsFirstTime, 1);

        host.LoadScene(GameScenes.Consent);
        host.Step();

        Assert.Equal(GameScenes.Loading, host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_policy_links_open_only_through_the_device_and_come_from_the_links_file()
    {
        using var host = FrontendHost.Create();
        var opened = new List<Uri>();
        // Must be replaced before the clicks; the list then receives the links in click order.
        Platform.Services.Device.Of(host).Opener = new RecordingOpener(opened);
        host.Open(GameScenes.Consent);

        host.ClickOrFail($"{Dialog}/Window/privacyButton");
        host.ClickOrFail($"{Dialog}/Window/termsButton");

        Assert.Equal(["https://ironshift.example.com/privacy", "https://ironshift.example.com/terms"], opened.Select(u => u.AbsoluteUri));
    }
}
