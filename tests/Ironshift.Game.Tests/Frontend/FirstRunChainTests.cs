/*
 * Plays the opening of the game across several scenes on one host, so what one screen stores is
 * what the next one finds. The first test clicks and types its way from consent to robot
 * selection, then checks the store. The second uses only keys and pad buttons on the consent
 * dialog and follows the selection through UiEvents.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Progress;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Frontend;

public sealed class FirstRunChainTests
{
    [Fact]
    public void A_fresh_install_goes_from_consent_through_start_up_to_the_menu_profile_and_robot_selection()
    {
        using var host = FrontendHost.Create();
        host.Open(GameScenes.Consent);
        host.ClickOrFail("Canvas/Consent/Dialog/Window/yesButton");
        // The click only starts the chain: 110 frames cover the loading bar and the scene switch,
        // and five more let the menu start and show its profile editor.
        host.Step(FrontendHost.LoadingFrames + 5);
        Assert.Equal(GameScenes.Menu, host.Scenes.ActiveSceneName);
        Assert.True(host.FindByPath("Canvas/ProfileCanvas")!.ActiveSelf);

        // The field needs focus before text is reported, and the text gets a frame of its own
        // before Submit ends the edit.
        host.FindByPath("Canvas/ProfileCanvas/Window/ProfilePanel/NameInput")!.GetComponent<TextInput>()!.Focus();
        host.Input.ReportText("Vexa");
        host.Step();
        host.Input.ReportTextEdit(TextEditKey.Submit);
        host.Step();
        host.ClickOrFail("Canvas/Panel/PlayButton");
        host.Step(FrontendHost.LoadingFrames);

        Assert.Equal(GameScenes.CharacterSelection, host.Scenes.ActiveSceneName);
        var store = host.Store;
        Assert.Equal(
            (1, 1, 1, 25, 1, "Vexa", 1),
            (store.GetInt(StoreKeys.IsFirstTime), store.GetInt(StoreKeys.M4Unlocked), store.GetInt(StoreKeys.M6Unlocked), store.GetInt(StoreKeys.Total_Dimond),
                store.GetInt(StoreKeys.DiamondsUpdate), store.GetString(StoreKeys.Name), store.GetInt(StoreKeys.IsFirstTimePP)));
    }

    [Fact]
    public void The_keyboard_and_the_pad_move_through_a_screen_and_press_its_buttons()
    {
        using var host = FrontendHost.Create();
        host.Open(GameScenes.Consent);
        var events = UiEvents.Of(host);

        // Press and release each get a frame, so the next press counts as a new one.
        host.Press(Key.Right);
        host.Step();
        host.Release(Key.Right);
        host.Step();
        Assert.Equal("privacyButton", events.Selected?.Name);

        // Starting from privacyButton, three more moves to the right must end on yesButton.
        for (var i = 0; i < 3; i++)
        {
            host.Input.ReportGamepadButton(GamepadButton.DpadRight, down: true);
            host.Step();
            host.Input.ReportGamepadButton(GamepadButton.DpadRight, down: false);
            host.Step();
        }
        Assert.Equal("yesButton", events.Selected?.Name);

        host.Input.ReportGamepadButton(GamepadButton.FaceDown, down: true);
        host.Step(2);
        Assert.Equal(GameScenes.Loading, host.Scenes.ActiveSceneName);
        Assert.Equal(1, host.Store.GetInt(StoreKeys.IsFirstTime));
    }
}
