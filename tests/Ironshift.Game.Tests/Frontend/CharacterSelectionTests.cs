/*
 * Drives the robot shop from browsing and buying to starting play. Open stores the coins and loads
 * the scene, Show browses to a robot, and Shown tells whether a named panel is open; the tests
 * then click or press keys and check both the screen and the store. CharacterSelection.instance
 * ties it together: its GunCounter is the index of the robot on show and is kept when the scene
 * changes. Coins and ownership live in the store, so tests can set them up before the screen reads
 * them.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Content.Frontend;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Frontend;
using Ironshift.Game.Progress;
using Ironshift.Game.Services;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.Rendering;
using Ironshift.Platform.Services.Ads;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Frontend;

/// <summary>The real "Character Selection" scene, driven through its buttons.</summary>
public sealed class CharacterSelectionTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    /// <summary>
    /// Looked up on each use, so after a scene is loaded again it gives the current instance and
    /// not one held from before.
    /// </summary>
    private CharacterSelection Screen => CharacterSelection.instance!;

    private static int Price(int robot) => RobotCatalog.Robots[robot].Price;

    /// <summary>
    /// The balance is stored before the scene loads so that the screen starts with it, and the step
    /// lets the new scene run its first frame.
    /// </summary>
    private void Open(int coins = 0)
    {
        _host.Store.SetInt(StoreKeys.LevelPoints, coins);
        _host.LoadScene(GameScenes.CharacterSelection);
        _host.Step();
    }

    /// <summary>
    /// Browsing wraps round five robots, so this ends for an index from 0 to 4 and would loop for
    /// ever with another value.
    /// </summary>
    private void Show(int robot)
    {
        while (Screen.GunCounter != robot)
            Assert.True(_host.Click("Canvas/NextRobotButton"));
    }

    /// <summary>
    /// Each panel sits under a canvas named after it: ConfirmPanel is found at
    /// ConfirmPanelCanvas/ConfirmPanel.
    /// </summary>
    private bool Shown(string panel) => _host.FindByPath($"{panel}Canvas/{panel}")!.ActiveSelf;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Canvas/NextRobotButton", 4, 0)]
    [InlineData("Canvas/PreviousButton", 0, 4)]
    [InlineData("Canvas/NextRobotButton", 1, 2)]
    [InlineData("Canvas/PreviousButton", 3, 2)]
    public void Browsing_wraps_round_and_shows_only_the_chosen_robot(string arrow, int from, int to)
    {
        Open();
        // Setting the index alone does not redraw the stage; ChangeRobots brings it in line before
        // the arrow is clicked.
        Screen.GunCounter = from;
        Screen.ChangeRobots();

        Assert.True(_host.Click(arrow));

        Assert.Equal(to, Screen.GunCounter);
        // Comparing the whole list of active containers also catches a robot left showing beside
        // the chosen one.
        Assert.Equal([to], Enumerable.Range(0, 5).Where(i => Screen.playerContainer[i].ActiveSelf));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_sparks_behind_the_stage_take_the_glow_colour_of_the_robot_on_show_owned_or_not(int robot)
    {
        Open();
        var sparks = _host.FindByPath("Spark Field")!.GetComponent<ParticleSystem>()!;
        // A fresh profile opens on robot 0, which gives the colour to change from.
        Assert.Equal(RobotModels.TrailColour(0), sparks.StartColor);

        Show(robot);

        Assert.Equal(RobotModels.TrailColour(robot), sparks.StartColor);
        Assert.True(sparks.IsPlaying);
    }

    [Fact]
    public void A_locked_robot_shows_its_price_and_buy_button_and_keeps_play_disabled()
    {
        Open();
        // Robot 0 can be played without buying, so it has no price text and no buy button.
        Assert.True(Screen.nextButton!.Interactable);
        Assert.False(Screen.buyButton!.ActiveSelf);
        Assert.Equal("", Screen.car_rates!.Content);

        Show(3);

        Assert.False(Screen.nextButton.Interactable);
        Assert.True(Screen.buyButton.ActiveSelf);
        Assert.Equal(Amounts.Text(Price(3)), Screen.car_rates.Content);
        // Click reports false for a button that is not interactable, so play cannot be started by
        // clicking.
        Assert.False(_host.Click("Canvas/NextButton"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void With_exactly_the_price_the_purchase_leaves_no_coins_and_the_robot_owned(int robot)
    {
        // Holding exactly the price is the edge case: it has to be enough, and leaves zero.
        Open(coins: Price(robot));
        Show(robot);

        Assert.True(_host.Click("Canvas/BuyGroup/BuyButton"));
        Assert.True(Shown("ConfirmPanel"));
        // Buying takes two clicks. The first only opens the confirmation, and the coins go when
        // its own button is pressed.
        Assert.True(_host.Click("ConfirmPanelCanvas/ConfirmPanel/Card/BuyButton"));

        Assert.Equal(0, _host.Store.GetInt(StoreKeys.LevelPoints));
        Assert.Equal(1, _host.Store.GetInt(StoreKeys.PlayerRobot(robot)));
        Assert.False(Shown("ConfirmPanel"));
        Assert.True(Shown("CongratsPanel"));
        Assert.True(Screen.nextButton!.Interactable);
        Assert.False(Screen.buyButton!.ActiveSelf);
        Assert.Equal("0", Screen.coinsText!.Content);
    }

    [Fact]
    public void One_coin_short_or_an_owned_robot_shows_the_not_enough_notice_and_takes_nothing()
    {
        // One coin below the price is the nearest balance that must be refused.
        Open(coins: Price(2) - 1);
        Show(2);

        Assert.True(_host.Click("Canvas/BuyGroup/BuyButton"));
        Assert.True(Shown("NotEnoughCoins"));
        Assert.False(Shown("ConfirmPanel"));
        Assert.True(_host.Click("NotEnoughCoinsCanvas/NotEnoughCoins/Card/OkButton"));
        Assert.False(Shown("NotEnoughCoins"));

        _host.Store.SetInt(StoreKeys.PlayerRobot(2), 1);
        _host.Store.SetInt(StoreKeys.LevelPoints, 1_000_000);
        // The store is changed behind the screen and the method is called directly. With a million
        // coins the balance cannot be the reason for refusal, so it is ownership that stops a
        // second payment.
        Screen.BuyRobot();
        Assert.True(Shown("NotEnoughCoins"));
        Assert.Equal(1_000_000, _host.Store.GetInt(StoreKeys.LevelPoints));
    }

    [Fact]
    public void A_watched_video_unlocks_the_shown_robot_for_no_coins_with_the_same_success_panel()
    {
        Open(coins: 10);
        // Equal minimum and maximum fix the loading time at half a second, so the five seconds
        // that follow are ample for a video to be ready.
        AdNetwork.For(_host).Settings = new AdNetworkSettings { MinimumLoadSeconds = 0.5f, MaximumLoadSeconds = 0.5f };
        _host.Advance(5f);
        Show(3);
        // Ten coins do not cover the price, which leads to the notice that carries the video
        // button.
        Assert.True(_host.Click("Canvas/BuyGroup/BuyButton"));

        Assert.True(_host.Click("NotEnoughCoinsCanvas/NotEnoughCoins/Card/VideoButton"));
        _host.Step();

        Assert.Equal(1, _host.Store.GetInt(StoreKeys.PlayerRobot(3)));
        Assert.Equal(10, _host.Store.GetInt(StoreKeys.LevelPoints));
        Assert.True(Shown("CongratsPanel"));
        Assert.False(Shown("NotEnoughCoins"));
        Assert.True(Screen.nextButton!.Interactable);
    }

    [Fact]
    public void Play_counts_up_the_loading_bar_then_opens_level_selection_and_the_choice_stays_readable()
    {
        // Owning the robot beforehand is what makes its play button clickable.
        _host.Store.SetInt(StoreKeys.PlayerRobot(1), 1);
        Open();
        Show(1);

        Assert.True(_host.Click("Canvas/NextButton"));
        // Fifteen steps stop in the middle of the loading count, while the old scene is still
        // active; the three seconds below let it finish.
        _host.Step(15);
        Assert.True(_host.FindByPath("LoadingCanvas/LoadingScreen")!.ActiveSelf);
        Assert.EndsWith(" %", Screen.percentText!.Content, StringComparison.Ordinal);
        Assert.Equal(GameScenes.CharacterSelection, _host.Scenes.ActiveSceneName);
        _host.Advance(3f);

        Assert.Equal(GameScenes.LevelSelection, _host.Scenes.ActiveSceneName);
        // The selection is still there in the next scene, so the level can learn which robot was
        // chosen.
        Assert.Equal(1, CharacterSelection.instance!.GunCounter);

        // Coming back must not reset the choice to robot 0.
        _host.LoadScene(GameScenes.CharacterSelection);
        _host.Step();
        Assert.Equal(1, CharacterSelection.instance!.GunCounter);
        Assert.True(CharacterSelection.instance.playerContainer[1].ActiveSelf);
    }

    [Fact]
    public void Keys_browse_buy_and_go_back()
    {
        Open(coins: Price(1));

        // The step has to lie between press and release, so that one frame sees the key down;
        // releasing it keeps the next step from seeing it again.
        _host.Press(Key.Right);
        _host.Step();
        _host.Release(Key.Right);
        Assert.Equal(1, Screen.GunCounter);

        // The coins match the price, so Enter on this locked robot opens the confirmation and not
        // the shortage notice.
        _host.Press(Key.Enter);
        _host.Step();
        _host.Release(Key.Enter);
        Assert.True(Shown("ConfirmPanel"));

        // Escape closes the open panel first, and nothing has been paid by then.
        _host.Press(Key.Escape);
        _host.Step();
        _host.Release(Key.Escape);
        Assert.False(Shown("ConfirmPanel"));
        Assert.Equal(Price(1), _host.Store.GetInt(StoreKeys.LevelPoints));
    }

    [Fact]
    public void Every_reference_of_the_screen_is_set()
    {
        Open();

        Assert.Equal(5, Screen.playerContainer.Count);
        Assert.Equal(4, Screen.robotPrices.Count);
        Assert.All(
            new object?[] { Screen.car_rates, Screen.coinsText, Screen.nextButton, Screen.buyButton, Screen.confirmPanel, Screen.congratsPanel, Screen.notEnoughCoins, Screen.loadingScreen, Screen.loadingFiller, Screen.percentText, Screen.btnSound, Screen.source },
            Assert.NotNull);
        Assert.NotNull(_host.Scene.FindComponent<GemsManager>());
        // Inactive objects are searched as well, because panels such as the shortage notice start
        // closed.
        Assert.All(_host.Scene.FindComponents<RewardedVideoPayout>(includeInactive: true), p => Assert.Equal(CharacterSelectionPanels.RobotVideoReward, p.Index));
        Assert.All(Screen.playerContainer, c => Assert.True(c.ChildCount >= 1));
        Assert.NotNull(_host.Scene.FindComponent<Canvas>());
    }
}
