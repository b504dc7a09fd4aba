/*
 * Exercises small HUD components one at a time on a headless host: the screen fade, mode panels,
 * touch buttons, hand pointers and the typing sound. xUnit builds a new instance of the class for
 * each test case, so each case gets its own host and scene, which Dispose then ends. The chosen
 * mode travels through the static LevelSelectionScript.instance, so a test that depends on it
 * calls PlayMode before it adds the component. The tests move time with Step and Advance and place
 * their checks just before and just after a change is due.
 */
using Ironshift.Game.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Mission;

public sealed class HudPiecesTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    private static void PlayMode(int mode) => LevelSelectionScript.instance = new LevelSelectionScript { modeNumber = mode };

    /// <summary>A HUD controller with one screen to hide and a fade image under its own hidden canvas.</summary>
    private (UIManager Hud, Image Fade, SceneObject Screen) Fades()
    {
        var canvas = UiBuilder.Canvas(_host.Scene, "FadeCanvas");
        var fade = ScreenFade.Create(canvas, Colour.Black).GetComponent<Image>()!;
        // The image and its canvas both start inactive, so ActiveInHierarchy can only turn true if
        // the fade switches on the parent canvas as well as the image.
        fade.Object.SetActive(false);
        canvas.SetActive(false);
        var screen = _host.Scene.CreateObject("Hud");
        var hud = _host.Scene.CreateObject("UIManager").AddComponent<UIManager>(u => (u.fadeImage, u.screensToDisable) = (fade, [screen]));
        _host.Step();
        return (hud, fade, screen);
    }

    [Fact]
    public void A_fade_in_hides_the_hud_darkens_the_screen_over_a_second_and_goes_away_after_1_1_seconds()
    {
        var (hud, fade, screen) = Fades();

        hud.FadeIn();
        _host.Step();
        Assert.True(fade.Object.ActiveInHierarchy);
        Assert.False(screen.ActiveSelf);
        _host.Advance(0.5f);
        Assert.InRange(fade.Color.A, 0.3f, 0.7f);
        // This brings the fade to a little over 1.05 seconds, past the one-second darkening but
        // short of the 1.1 seconds at which it goes away. The next 0.1 takes it past that point.
        _host.Advance(0.55f);
        Assert.Equal(1f, fade.Color.A, 0.001f);
        _host.Advance(0.1f);
        Assert.False(fade.Object.ActiveSelf || fade.Object.Parent!.ActiveSelf);

        // The end of the fade does not bring the hidden screen back. That takes a separate call to
        // EnableControls.
        Assert.False(screen.ActiveSelf);
        hud.EnableControls();
        Assert.True(screen.ActiveSelf);
    }

    [Fact]
    public void A_fade_out_clears_the_screen_from_black_and_goes_away_after_a_second()
    {
        var (hud, fade, screen) = Fades();

        hud.FadeOut();
        _host.Step();
        Assert.True(fade.Object.ActiveInHierarchy && screen.ActiveSelf);
        // One step in, the image must still be nearly opaque, which shows that this fade starts
        // from black and not from clear.
        Assert.True(fade.Color.A > 0.9f);
        _host.Advance(0.5f);
        Assert.InRange(fade.Color.A, 0.3f, 0.7f);
        _host.Advance(0.55f);
        Assert.False(fade.Object.ActiveSelf || fade.Object.Parent!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false, false, new[] { 1 })]
    [InlineData(false, false, true, new[] { 5 })]
    [InlineData(false, true, false, new[] { 4 })]
    [InlineData(false, false, false, new[] { 1, 2, 3, 4, 5, 6 })]
    public void A_mode_panel_stays_only_in_its_own_mode(bool isTargetBase, bool pointBase, bool isWaves, int[] shownIn)
    {
        for (var mode = 1; mode <= 6; mode++)
        {
            // The mode must be set before the panel is made, because the panel reads it when it
            // starts. Each mode gets a new panel, so an earlier hiding cannot leak into the next
            // check.
            PlayMode(mode);
            var panel = _host.Scene.CreateObject($"Panel {mode}");
            panel.AddComponent<LevelDataDisplayManager>(d => (d.isTargetBase, d.pointBase, d.isWaves) = (isTargetBase, pointBase, isWaves));
            _host.Step();
            Assert.Equal(shownIn.Contains(mode), panel.ActiveSelf);
        }
    }

    [Fact]
    public void Controls_come_back_0_65_seconds_after_their_screen_shows_each_time_it_shows()
    {
        var screen = _host.Scene.CreateObject("Controls", active: false);
        SceneObject[] buttons = [.. Enumerable.Range(0, 4).Select(i => _host.Scene.CreateObject($"Button {i}"))];
        screen.AddComponent<EnableButtons>(e => e.touchBtns = buttons);

        // The second round proves that the delay starts again on each showing: round one leaves
        // the buttons active, yet they must be hidden once more at 0.6 seconds.
        for (var round = 0; round < 2; round++)
        {
            screen.SetActive(true);
            _host.Advance(0.6f);
            Assert.All(buttons, b => Assert.False(b.ActiveSelf));
            _host.Advance(0.1f);
            Assert.All(buttons, b => Assert.True(b.ActiveSelf));
            screen.SetActive(false);
        }
    }

    [Fact]
    public void A_hand_pointer_picked_at_random_comes_up_after_three_real_seconds_and_the_next_six_later_even_while_time_stands_still()
    {
        SceneObject[] pointers = [.. Enumerable.Range(0, 3).Select(i => _host.Scene.CreateObject($"Pointer {i}", active: false))];
        var hints = _host.Scene.CreateObject("Hints").AddComponent<HandPointerHandler>(h => h.handPointers = pointers);
        // With the scale at zero, scaled time stands still, so a pointer can only come up if the
        // handler counts real time.
        _host.Clock.TimeScale = 0f;

        _host.Advance(2.9f);
        Assert.All(pointers, p => Assert.False(p.ActiveSelf));
        _host.Advance(0.2f);
        // The pick is random, so the test takes whichever pointer is active and looks up its index
        // to close it.
        var shown = Assert.Single(pointers, p => p.ActiveSelf);

        hints.ClosePointer(Array.IndexOf(pointers, shown));
        // Index 7 lies outside the three pointers. The call must neither throw nor show anything.
        hints.ClosePointer(7);
        Assert.All(pointers, p => Assert.False(p.ActiveSelf));
        // The checks fall 5.8 and 6.1 seconds after the close, on either side of the six-second
        // wait.
        _host.Advance(5.8f);
        Assert.All(pointers, p => Assert.False(p.ActiveSelf));
        _host.Advance(0.3f);
        Assert.Single(pointers, p => p.ActiveSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_typing_sound_is_on_in_every_mode_but_last_robot_standing(int mode, bool on)
    {
        PlayMode(mode);
        // The typer is inactive while it is put together and its sound starts disabled, so a sound
        // that is on afterwards was enabled by the component once the object was activated.
        var typer = _host.Scene.CreateObject("Typer", active: false);
        var sound = typer.AddComponent<AudioSource>(s => s.Enabled = false);
        typer.AddComponent<DisableTyperEffect>();

        typer.SetActive(true);
        _host.Step();

        Assert.Equal(on, sound.Enabled);
    }
}
