/*
 * Assembles the main menu on one canvas and wires its controls to a MainMenu component. That
 * component is added first because the buttons bind to its methods; its audio source, reward panel
 * and loading overlay are filled in as they are built. Reward tiles, profile, settings and adverts
 * come from their own builders, and the dialogs are registered with the canvas's MenuInput so that
 * back can close them. The order of those registrations matters, because it decides which open
 * dialog closes first.
 */
using Ironshift.Game.Frontend;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The main menu: title, play, the reward and achievement panels, profile badge, settings, links and exit.</summary>
public static class MenuScene
{
    public static void Build(Scene scene)
    {
        var links = LinkSettings.For(scene);
        var (canvas, frame) = Widgets.Screen(scene);
        var menu = canvas.AddComponent<MainMenu>(m =>
        {
            m.clickSound = FrontendSounds.Click;
            m.playSound = FrontendSounds.Play;
            m.rateUsLink = links.RateUs;
            m.moreGamesLink = links.MoreGames;
        });
        menu.myAudio = canvas.GetComponent<Platform.Audio.AudioSource>();
        Heading(frame);
        Widgets.Button(frame, "PlayButton", "PLAY", 490f, 400f, 300f, 104f, Theme.Primary, menu.PlayButton, 48f)
            .Object.AddComponent<AttentionPulse>(p => p.amount = 0.04f);
        // First of a right-hand column with a step of 76: RATE US at 300, MORE GAMES at 376,
        // SETTINGS at 452, then MenuAds continues at 528 and 604. Moving one button means moving
        // the rest, there too.
        Widgets.Button(frame, "RateUsButton", "RATE US", 1020f, 300f, 230f, 60f, Theme.Secondary, menu.RateUsButton, 24f);
        Widgets.Button(frame, "MoreGamesButton", "MORE GAMES", 1020f, 376f, 230f, 60f, Theme.Secondary, menu.MoreGamesButton, 24f);
        // Right of the top banner's place.
        Widgets.Counter(frame, "Gems", StoreKeys.Total_Dimond, 812f, 28f, Icons.Gem(64), 150f);
        Widgets.Counter(frame, "Coins", StoreKeys.LevelPoints, 972f, 28f, Icons.Coin(64), 150f);
        Widgets.Button(frame, "ExitButton", "EXIT", 1140f, 24f, 116f, 54f, Theme.Danger, menu.onExitButton, 22f);
        Widgets.Label(frame, "Hint", "Arrows / Tab to move  ·  Enter or A to choose  ·  Esc or B to go back", 0f, 676f, Widgets.Width, 30f, 18f,
            TextAlignment.MiddleCenter, Theme.MutedText);

        // Relies on the canvas already carrying a MenuInput; the builders below share this one
        // instance.
        var input = canvas.GetComponent<MenuInput>()!;
        // Has to run before the profile editor, which takes the calendar's panel from the result.
        var holders = MenuHolders.Build(frame);
        ProfileEditor.Build(canvas, frame, holders.Calendar.DailyRewardsPanel, input);
        // After the profile editor: a reward panel opens over it on the first run and back closes that first.
        foreach (var panel in holders.Panels)
            input.AddDialog(panel, () => panel.SetActive(false));
        var settings = SettingsPanel.Build(canvas);
        input.AddDialog(settings, () => settings.SetActive(false));
        // The handler captures the settings panel, so the button can only be made after
        // SettingsPanel.Build. The sound is requested before the panel is shown.
        Widgets.Button(frame, "SettingsButton", "SETTINGS", 1020f, 452f, 230f, 60f, Theme.Secondary, () =>
        {
            menu.PlaySoundBtn();
            settings.SetActive(true);
        }, 24f);
        menu.watchAdRewardPanel = RewardPanel(canvas, input);
        MenuAds.Build(canvas, frame, input, links);
        // Made after the modals, so it follows them among the canvas's children. MainMenu gets its
        // three loading references only here.
        var (overlay, fill, percent) = Widgets.LoadingOverlay(canvas, "LoadingDailog");
        menu.LoadingDailog = overlay;
        menu.loadingSlider = fill;
        menu.percentageTxt = percent;
    }

    private static void Heading(SceneObject frame)
    {
        // Created before the title so the title is drawn over it, and closed to the pointer
        // because it is only decoration.
        var glow = UiBuilder.Image(frame, "TitleGlow", 240f, 90f, 800f, 260f, Colour.White);
        glow.Picture = Pictures.Glow(Theme.Accent.WithAlpha(0.35f));
        glow.RaycastTarget = false;
        Widgets.Title(frame, "Title", "IRONSHIFT", 0f, 150f, Widgets.Width, 130f, 120f, Theme.Accent);
        Widgets.Label(frame, "Subtitle", "TRANSFORM   ·   FIGHT   ·   TAKE BACK THE CITY", 0f, 282f, Widgets.Width, 40f, 26f,
            TextAlignment.MiddleCenter, Theme.Cyan);
    }

    /// <summary>
    /// Returns the dimmed backdrop rather than the window, so showing or hiding the result covers
    /// the whole modal. The OK button and the back action both hide that same object.
    /// </summary>
    private static SceneObject RewardPanel(SceneObject canvas, MenuInput input)
    {
        var (dim, window) = Widgets.Modal(canvas, "WatchAdRewardPanel", "REWARD", 520f, 300f);
        // The amount is fixed text, not read from the payout; it has to stay in step with the
        // reward and with the button label in MenuAds.
        Widgets.Label(window, "Message", "You earned 1,000 coins!", 0f, 90f, 520f, 80f, 30f, TextAlignment.MiddleCenter, Theme.Gold);
        Widgets.Button(window, "OkButton", "GREAT", 160f, 200f, 200f, 64f, Theme.Success, () => dim.SetActive(false));
        input.AddDialog(dim, () => dim.SetActive(false));
        return dim;
    }
}
